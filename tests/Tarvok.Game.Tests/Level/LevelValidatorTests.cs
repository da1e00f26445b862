/*
 * Checks LevelValidator by damaging a valid level in one known way at a time. Break looks up a
 * theory row's description and changes a new LevelFixtures.Valid(), after which exactly one
 * violation must come back with the right rule and record. A change must therefore break its own
 * rule and no other, so some cases also repair or remove links that the damage would disturb. In
 * the fixture, node 1 has the hero and a bubble, node 2 the boss and node 3 an army.
 */
using Tarvok.Game.Level;

namespace Tarvok.Game.Tests.Level;

public sealed class LevelValidatorTests
{
    /// <summary>
    /// The other tests rest on this one: a violation in the untouched fixture would add itself to
    /// their results.
    /// </summary>
    [Fact]
    public void A_level_that_keeps_every_rule_has_no_violation() => Assert.Empty(LevelValidator.Validate(LevelFixtures.Valid()));

    /// <summary>
    /// A record is named by its list and zero-based index, followed by its id or name. Where no
    /// single record is at fault, the list name stands alone, or "$" for the whole level.
    /// </summary>
    [Theory]
    [InlineData("duplicate node id", LevelRule.DuplicateNodeId, "listNodeSave[2] (node 1)")]
    [InlineData("connection to a missing node", LevelRule.UnknownConnection, "listNodeSave[0] (node 1)")]
    [InlineData("requirement of a missing node", LevelRule.UnknownRequirement, "listRequire[1]")]
    [InlineData("teleport to a missing node", LevelRule.UnknownDeviceTarget, "listNodeSave[1] (node 2) teleport 'teleport (1)'")]
    [InlineData("key side with a missing node", LevelRule.UnknownKeyTarget, "listKeys[0] 'Key'")]
    [InlineData("key trap link to a missing node", LevelRule.UnknownKeyTarget, "listKeys[0] 'Key'")]
    [InlineData("rope to a missing peg", LevelRule.UnknownPeg, "listRopes[0] 'Line'")]
    [InlineData("rope with one peg", LevelRule.RopeTooShort, "listRopes[0] 'Line'")]
    [InlineData("duplicate peg id", LevelRule.DuplicatePegId, "listNoteLines[1] (peg 10)")]
    [InlineData("no hero", LevelRule.NoHero, "listNodeSave")]
    [InlineData("hero without a bubble", LevelRule.NoHeroBubble, "listNodeSave[0] (node 1)")]
    [InlineData("last hero's node without a bubble", LevelRule.NoHeroBubble, "listNodeSave[2] (node 3)")]
    [InlineData("enemy on a recruits node", LevelRule.FigureKindMismatch, "listNodeSave[2] (node 3)")]
    [InlineData("hostage on a boss node", LevelRule.FigureKindMismatch, "listNodeSave[1] (node 2)")]
    [InlineData("too many nodes", LevelRule.TooLarge, "listNodeSave")]
    [InlineData("too many objects on a node", LevelRule.TooLarge, "listNodeSave[2] (node 3)")]
    [InlineData("too many links", LevelRule.TooLarge, "listNodeSave[0] (node 1)")]
    [InlineData("too many records", LevelRule.TooLarge, "$")]
    [InlineData("a record far out", LevelRule.TooLarge, "listKeys[0]")]
    [InlineData("a huge scale", LevelRule.TooLarge, "listNodeSave[0] (node 1) 'Hero'")]
    public void Each_broken_rule_is_listed_with_its_record(string broken, LevelRule rule, string record)
    {
        var level = LevelFixtures.Valid();
        Break(level, broken);

        // Fails on no violation as well as on several, so side effects of a change are caught too.
        var violation = Assert.Single(LevelValidator.Validate(level));

        Assert.Equal(rule, violation.Rule);
        Assert.Equal(record, violation.Record);
    }

    [Fact]
    public void Every_violation_of_a_file_is_listed_in_file_order()
    {
        var level = LevelFixtures.Valid();
        Break(level, "connection to a missing node");
        Break(level, "requirement of a missing node");
        Break(level, "rope with one peg");

        // Nodes are reported first, then requirements, then ropes. The three changes touch
        // separate records, so none hides another.
        Assert.Equal(
            [LevelRule.UnknownConnection, LevelRule.UnknownRequirement, LevelRule.RopeTooShort],
            LevelValidator.Validate(level).Select(v => v.Rule));
    }

    /// <summary>
    /// A counter after the name does not matter, but the prefix "Bubble_" is not enough:
    /// "Bubble_other" does not count.
    /// </summary>
    [Theory]
    [InlineData("Bubble_CHARACTER", true)]
    [InlineData("ChatBubble_1 (2)", true)]
    [InlineData("Bubble_HELP (1)", true)]
    [InlineData("TutHand", false)]
    [InlineData("Bubble_other", false)]
    public void Power_and_help_bubbles_count_as_the_hero_bubble(string name, bool counts) =>
        Assert.Equal(counts, LevelValidator.IsBubbleRecord(new ObjectSave { nameObject = name }));

    private static void Break(LevelData level, string broken)
    {
        // A description without a case leaves the level valid, and the test then fails for lack of
        // a violation, so a misspelled row cannot pass unnoticed.
        switch (broken)
        {
            case "duplicate node id":
                // Once node 3 is renumbered, the key's links to 3 would name a missing node, so
                // the key is removed. Clearing the node links leaves nothing pointing at the
                // doubled id.
                level.Nodes[2].Save.id = 1;
                level.Nodes[0].Save.listConnections.Clear();
                level.Nodes[1].Save.listConnections.Clear();
                level.Keys.Clear();
                break;
            case "connection to a missing node":
                level.Nodes[0].Save.listConnections.Add(42);
                break;
            case "requirement of a missing node":
                level.listRequire.Add(42);
                break;
            case "teleport to a missing node":
                // Node 3 exists and 42 does not, so one bad target among good ones has to be
                // enough.
                level.Nodes[1].Teleport = new TeleportSave { nameObject = "teleport (1)", listIdConn = [3, 42] };
                break;
            case "key side with a missing node":
                level.Keys[0].listConnections2 = [2, 42];
                break;
            case "key trap link to a missing node":
                level.Keys[0].listConnectToTrap = [42];
                break;
            case "rope to a missing peg":
                level.Ropes[0].listNote = [10, 42];
                break;
            case "rope with one peg":
                // Peg 10 exists, so the length of the rope is its only fault.
                level.Ropes[0].listNote = [10];
                break;
            case "duplicate peg id":
                // Peg 11 is gone after this, so the rope is tied to 10 twice: still two pegs, both
                // known.
                level.NoteLines[1].id = 10;
                level.Ropes[0].listNote = [10, 10];
                break;
            case "no hero":
                // Index 0 is the hero and index 1 its bubble. With no hero left, the bubble rule
                // must stay silent.
                level.Nodes[0].Objects.RemoveAt(0);
                break;
            case "hero without a bubble":
                level.Nodes[0].Objects.RemoveAt(1);
                break;
            case "last hero's node without a bubble":
                // Node 1 still has a hero with a bubble, yet node 3 is reported, so the rule looks
                // at the last hero in node order.
                level.Nodes[2].Objects.Add(LevelFixtures.Object("Hero (1)"));
                break;
            case "enemy on a recruits node":
                level.Nodes[2].Objects.Add(LevelFixtures.Object("Enemy (4)"));
                break;
            case "hostage on a boss node":
                level.Nodes[1].Objects.Add(LevelFixtures.Object("PrisonArmy"));
                break;
            case "too many nodes":
                // Ids from 100 up cannot clash with 1 to 3, and the new nodes have no links. The
                // three fixture nodes push the count over the limit.
                level.Nodes.AddRange(Enumerable.Range(100, LevelLimits.MaxNodes).Select(id => LevelFixtures.Node(id, [])));
                break;
            case "too many objects on a node":
                // The army already on the node makes the count one more than the limit.
                level.Nodes[2].Objects.AddRange(Enumerable.Range(0, LevelLimits.MaxObjectsPerNode).Select(_ => LevelFixtures.Object("Army")));
                break;
            case "too many links":
                // The repeated links all lead to node 2, which exists, so their number is the only
                // fault.
                level.Nodes[0].Save.listConnections.AddRange(Enumerable.Repeat(2, LevelLimits.MaxLinks));
                break;
            case "too many records":
                // The limit counts records across lists, so the violation is placed at "$" and not
                // at the list that grew.
                level.Lines.AddRange(Enumerable.Range(0, LevelLimits.MaxRecords).Select(_ => LevelFixtures.Object("LineNode")));
                break;
            case "a record far out":
                // The negative side is used to show that the limit applies to the distance and not
                // just to large positive values.
                level.Keys[0].posZ = -2 * LevelLimits.MaxCoordinate;
                break;
            case "a huge scale":
                level.Nodes[0].Objects[0].scaY = float.MaxValue;
                break;
        }
    }
}
