/*
 * Pins the level file format: LevelJson and LevelLoader.Parse turn text into records, and
 * LevelWriter turns records back into text. A level file stores its lists as strings that are JSON
 * themselves, so both the outer map and the nested records are checked. Further tests cover what
 * records and paths derive, such as template words, rotations and world places. Read parses
 * without the rule checks, so a sample need not be a playable level, and Flatten gives the round
 * trip a second view of the data.
 */
using System.Numerics;
using System.Text.Json;
using Tarvok.Engine.Core;
using Tarvok.Game.Level;

namespace Tarvok.Game.Tests.Level;

public sealed class LevelFormatTests
{
    [Fact]
    public void A_hand_written_level_reads_every_record_and_its_fields()
    {
        // The sample holds an unknown key in the map and another in an object record; reading has
        // to pass over both.
        var level = Read(LevelFixtures.PathLevel);

        Assert.Equal("Save the princess", level.textRequire);
        Assert.Equal([2], level.listRequire);
        Assert.Equal(2, level.Nodes.Count);

        var first = level.Nodes[0];
        Assert.Equal((1, 1, 10, 8), (first.Save.id, first.Save.statusNode, first.Save.power, first.Save.typePower));
        Assert.Equal(new Vector3(1.5f, 9.5f, -2.25f), first.Save.GetPosition());
        Assert.Equal([2], first.Save.listConnections);
        Assert.Null(first.Teleport);
        // The objects are stored as "Hero (2)" and "ChatBubble_1"; the blank and the counter after
        // it are not part of the template word.
        Assert.Equal(["Hero", "ChatBubble_1"], first.Objects.Select(o => o.GetTemplateWord()));
        Assert.Equal(170f, first.Objects[0].rotY);
        Assert.Equal(13f, first.Objects[1].posY);

        var second = level.Nodes[1];
        Assert.Equal("teleport (1)", second.Teleport!.nameObject);
        Assert.Equal([1], second.Teleport.listIdConn);
        // The second node's text leaves out listConnections and posY, which read as an empty list
        // and zero rather than null or an error.
        Assert.Empty(second.Save.listConnections);
        Assert.Equal(0f, second.Save.posY);

        Assert.Equal(0.5f, Assert.Single(level.Items).scaY);
        Assert.Equal(4.5f, Assert.Single(level.Lines).scaX);
        Assert.Empty(level.Ropes);
        Assert.Empty(level.Keys);
    }

    [Fact]
    public void Writing_a_read_level_and_reading_it_again_gives_the_same_records()
    {
        var first = Read(LevelFixtures.PathLevel);
        var written = LevelWriter.Write(first);
        var again = Read(written);

        // The sample itself cannot be the expected text, since its spacing and key order are not
        // the writer's, so the writer's output is compared with its own second output.
        Assert.Equal(written, LevelWriter.Write(again));
        // Equal texts would not reveal a field the writer drops, because it would be missing both
        // times. Comparing the records with those of the first read does.
        Assert.Equal(Flatten(first), Flatten(again));
    }

    [Fact]
    public void The_writer_stores_lists_as_strings_of_record_json_with_base_fields_first()
    {
        var map = new MapSaving { textRequire = "go", listRequire = [4] };
        // Lists in the map hold finished record texts, so the record is written first and then
        // escaped once more as a string inside the map.
        map.listRopes.Add(LevelWriter.WriteRecord(new LineSave { nameObject = "Line", posX = 0.1f, listNote = [1, 2] }));

        var text = LevelWriter.Write(map);

        Assert.StartsWith("{\"listNodeSave\":[],\"listItems\":[]", text, StringComparison.Ordinal);
        // Unset fields are written as 0 instead of being left out, and 0.1f comes out as 0.1
        // without the extra digits of a widened double.
        Assert.Contains(
            "\"listRopes\":[\"{\\\"nameObject\\\":\\\"Line\\\",\\\"posX\\\":0.1,\\\"posY\\\":0,\\\"posZ\\\":0,\\\"rotX\\\":0,\\\"rotY\\\":0,\\\"rotZ\\\":0,\\\"scaX\\\":0,\\\"scaY\\\":0,\\\"scaZ\\\":0,\\\"listNote\\\":[1,2]}\"]",
            text,
            StringComparison.Ordinal);
        Assert.EndsWith("\"textRequire\":\"go\",\"listRequire\":[4]}", text, StringComparison.Ordinal);
        Assert.Equal(text, LevelWriter.Write(LevelJson.ReadMap(text)));
    }

    [Fact]
    public void Records_stay_texts_until_their_element_is_reached()
    {
        // The second entry is a valid string but not a valid record, so reading the map succeeds
        // and the failure waits for the enumeration.
        var map = LevelJson.ReadMap("""{"listNodeSave":["{\"id\":1}","not json"]}""");

        // The enumerator is moved by hand to show that the first record is delivered before the
        // second one fails. The index in the error counts from zero.
        using var nodes = map.ReadNodes().GetEnumerator();
        Assert.True(nodes.MoveNext());
        Assert.Equal(1, nodes.Current.id);
        var error = Assert.Throws<LevelFormatException>(() => nodes.MoveNext());
        Assert.Equal("listNodeSave[1]", error.Where);
    }

    [Fact]
    public void Omitted_and_null_fields_read_as_zero_empty_and_no_device()
    {
        var node = LevelJson.ReadNode("""{"id":3,"teleport":null,"listObjectSave":null}""", "n");

        Assert.Equal((3, 0, string.Empty), (node.id, node.power, node.nameObject));
        Assert.Empty(node.listObjectSave);
        Assert.Empty(node.listConnections);
        Assert.Null(node.ReadTeleport());
        // An omitted scale reads as zero, not one, so code that creates a record has to set the
        // scale itself.
        Assert.Equal(Vector3.Zero, node.GetScale());
    }

    /// <summary>
    /// The name is cut at the first blank without trimming, so " leading" gives an empty word and
    /// "Bubble_HELP 2" loses its number even without brackets.
    /// </summary>
    [Theory]
    [InlineData("Boss (1)", "Boss")]
    [InlineData("Boss", "Boss")]
    [InlineData("Hero (12)", "Hero")]
    [InlineData("Bubble_HELP 2", "Bubble_HELP")]
    [InlineData("", "")]
    [InlineData(" leading", "")]
    public void The_template_word_is_the_part_before_the_first_blank(string name, string word) =>
        Assert.Equal(word, TemplateWords.Of(name));

    [Fact]
    public void A_record_rotation_comes_from_its_euler_angles()
    {
        var record = new ObjectSave { rotX = 10f, rotY = 180f, rotZ = -5f };

        Assert.Equal(Rotations.FromEuler(10f, 180f, -5f), record.GetRotaion());
    }

    [Fact]
    public void A_record_made_from_a_child_object_keeps_its_world_place_and_its_local_scale()
    {
        var scene = new Tarvok.Engine.Scene.Scene();
        var parent = scene.CreateObject("Board").Transform;
        parent.Position = new Vector3(10f, 0f, 0f);
        parent.EulerAngles = new Vector3(0f, 90f, 0f);
        parent.LocalScale = new Vector3(2f, 2f, 2f);
        var child = scene.CreateObject("Boss (1)", parent).Transform;
        // The parent doubles this offset to (0, 0, 2), its 90 degree turn about Y carries that to
        // (2, 0, 0), and its position adds 10, giving the expected (12, 0, 0). The turns add up to
        // 90 + 30 = 120 degrees.
        child.LocalPosition = new Vector3(0f, 0f, 1f);
        child.LocalEulerAngles = new Vector3(0f, 30f, 0f);
        child.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);

        var record = new ObjectSave();
        record.set(child);

        Assert.Equal("Boss (1)", record.nameObject);
        Assert.True(Vector3.Distance(child.Position, record.GetPosition()) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(12f, 0f, 0f), record.GetPosition()) < 1e-4f);
        Assert.Equal(120f, record.rotY, 0.01f);
        // The scale stays the child's own 0.5; multiplied by the parent's 2 it would be 1.
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), record.GetScale());
    }

    /// <summary>
    /// The kind picks the folder and the number follows unpadded, with 0 allowed. No extension is
    /// part of a level path.
    /// </summary>
    [Theory]
    [InlineData(LevelFileKind.Path, 7, "MapNodes/Map 7")]
    [InlineData(LevelFileKind.Key, 0, "MapKeys/Map 0")]
    [InlineData(LevelFileKind.Rope, 50, "MapRopes/Map 50")]
    public void Level_paths_append_the_plain_number_to_the_mode_prefix(LevelFileKind kind, int level, string path) =>
        Assert.Equal(path, LevelPaths.Of(kind, level));

    [Fact]
    public void Numbers_a_level_file_cannot_hold_are_refused_by_the_writer()
    {
        // JSON has no number form for NaN, so the writer throws. The message has to name the
        // record and the field, so that the bad value can be found in a large level.
        var error = Assert.Throws<ArgumentException>(() => LevelWriter.WriteRecord(new ObjectSave { nameObject = "Wall", posX = float.NaN }));

        Assert.Contains("Wall", error.Message, StringComparison.Ordinal);
        Assert.Contains("posX", error.Message, StringComparison.Ordinal);
    }

    private static LevelData Read(string text)
    {
        // The text is parsed directly, so no file has to exist at this path.
        var result = LevelLoader.Parse(text, "MapNodes/Map 1", validate: false);
        Assert.True(result.IsLoaded, result.Error?.Message);
        return result.Level;
    }

    // Described by the framework's own serializer, so the comparison does not lean on the writer under test.
    private static List<string> Flatten(LevelData level)
    {
        var lines = new List<string> { level.textRequire, string.Join(",", level.listRequire) };
        foreach (var node in level.Nodes)
        {
            var s = node.Save;
            // The node's own fields are picked by hand, while its objects and device are added
            // below in parsed form. That keeps the spelling of nested texts out of the comparison.
            lines.Add(JsonSerializer.Serialize(new { s.nameObject, s.posX, s.posY, s.posZ, s.rotX, s.rotY, s.rotZ, s.scaX, s.scaY, s.scaZ, s.id, s.statusNode, s.power, s.typePower, s.listConnections }));
            lines.AddRange(node.Objects.Select(o => JsonSerializer.Serialize(o)));
            // A node without a device still adds a line, so a device lost on the way shows up as a
            // difference.
            lines.Add(node.Teleport is null ? "no device" : JsonSerializer.Serialize(node.Teleport));
        }

        // The cast gives the collection expression a type, which foreach cannot infer by itself.
        foreach (var list in (List<ObjectSave>[])[level.Items, level.Traps, level.Lines, level.Walls, level.Grounds, level.Pivots])
        {
            lines.AddRange(list.Select(o => JsonSerializer.Serialize(o)));
        }

        lines.AddRange(level.Keys.Select(k => JsonSerializer.Serialize(k)));
        lines.AddRange(level.Ropes.Select(r => JsonSerializer.Serialize(r)));
        lines.AddRange(level.NoteLines.Select(p => JsonSerializer.Serialize(p)));
        return lines;
    }
}
