/*
 * Changes a level at the level of its JSON structure, so the result still parses and gets past the
 * point where broken bytes would stop it. Mutate parses the root, unpacks the strings of
 * listNodeSave into objects through Records, applies one randomly drawn change, and packs the
 * objects back into strings. The helpers differ in how they give access: Links hands out the live
 * array of a node, while Objects hands out a copy that only SetObjects writes back. FuzzInputs
 * calls Mutate and falls back to a byte mutation when it returns null or throws one of the JSON or
 * argument exceptions caught there.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Tarvok.Fuzz;

/// <summary>
/// Mutations of a level's structure: each list element and embedded record is parsed, changed and written back as the
/// string the two-level format keeps, so the file stays JSON and reaches the validator and the board.
/// </summary>
public static class LevelMutations
{
    private static readonly string[] NodeFields = ["id", "statusNode", "power", "typePower", "posX", "posY", "posZ"];
    private static readonly string[] Figures = ["Hero", "Army", "Enemy", "Boss", "GladiatorBoss", "PrisonArmy", "Princess", "Bubble_CHARACTER", "Bubble_BOSS", "Traps", "Shield_X2", "Toxic", "Antidote", "LightningRod", "teleport", "SwitchRoad", "TutHand", "Bubble_HELP", "Boom"];
    /// <summary>
    /// Shared templates for Odd, which clones them; a JsonNode can have only one parent, so
    /// attaching one directly would make its second use throw.
    /// </summary>
    private static readonly JsonNode?[] OddValues =
    [
        int.MaxValue, int.MinValue, -1, 0, 1e30, -1e30, 3.5, 2147483648L, "7", "", "\n", true, null, new JsonArray(), new JsonObject(),
    ];

    /// <summary>One random structural change of a level text, and its name; null when the text is not a level root to change.</summary>
    public static (string Text, string Name)? Mutate(string text, Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        // Text that is not JSON throws JsonException here, which the caller catches; valid JSON
        // with another root, such as an array, gives null.
        if (JsonNode.Parse(text) is not JsonObject root)
        {
            return null;
        }

        var nodes = Records(root, "listNodeSave");
        string name;
        // The guards keep random.Next(nodes.Count) from indexing an empty list. A draw whose guard
        // fails lands in the default case, so a level without readable nodes gets a root change,
        // new requirements or deep nesting.
        switch (random.Next(14))
        {
            case 0 when nodes.Count > 0:
                var node = nodes[random.Next(nodes.Count)];
                var field = NodeFields[random.Next(NodeFields.Length)];
                node[field] = Odd(random);
                name = "node " + field + " odd";
                break;
            case 1 when nodes.Count > 0:
                nodes[random.Next(nodes.Count)]["typePower"] = random.Next(-2, 20);
                name = "node kind";
                break;
            case 2 when nodes.Count > 0:
                // The clone is needed because the id still belongs to its own node. Both draws can
                // pick the same node, which leaves the level as it was.
                nodes[random.Next(nodes.Count)]["id"] = nodes[random.Next(nodes.Count)]["id"]?.DeepClone();
                name = "duplicate id";
                break;
            case 3 when nodes.Count > 0:
                // One time in four the target is a number from -5 to 199, which need not be the id
                // of any node; otherwise it is the id of a node in the list.
                Links(nodes[random.Next(nodes.Count)]).Add(random.Next(4) == 0 ? random.Next(-5, 200) : nodes[random.Next(nodes.Count)]["id"]?.DeepClone());
                name = "extra link";
                break;
            case 4 when nodes.Count > 0:
                var cyclic = nodes[random.Next(nodes.Count)];
                Links(cyclic).Add(cyclic["id"]?.DeepClone());
                // The loop includes the picked node, so it links to itself twice and every other
                // node links to it once.
                foreach (var other in nodes)
                {
                    Links(other).Add(cyclic["id"]?.DeepClone());
                }

                name = "cycles";
                break;
            case 5 when nodes.Count > 0:
                var crowded = nodes[random.Next(nodes.Count)];
                var objects = Objects(crowded);
                int copies = random.Next(1, 60);
                for (int i = 0; i < copies; i++)
                {
                    objects.Add(Figure(Figures[random.Next(Figures.Length)], random));
                }

                // Objects returned a copy, so without this call the added figures would be lost.
                SetObjects(crowded, objects);
                name = "figures added";
                break;
            case 6 when nodes.Count > 1:
                var from = nodes[random.Next(nodes.Count)];
                var to = nodes[random.Next(nodes.Count)];
                var moved = Objects(from);
                if (moved.Count > 0)
                {
                    var figure = moved[random.Next(moved.Count)];
                    moved.Remove(figure);
                    // Read before either write below. If both draws picked the same node, this
                    // list still holds the figure and is written last, so the figure ends up there
                    // twice.
                    var landed = Objects(to);
                    landed.Add(figure);
                    SetObjects(from, moved);
                    SetObjects(to, landed);
                }

                name = "figure moved";
                break;
            case 7 when nodes.Count > 0:
                var dropped = nodes[random.Next(nodes.Count)];
                // Remove ignores a field that is already absent, so repeated rounds on one level
                // do no harm.
                dropped.Remove(NodeFields[random.Next(NodeFields.Length)]);
                dropped.Remove(random.Next(2) == 0 ? "listObjectSave" : "listConnections");
                name = "field missing";
                break;
            case 8:
                root["listRequire"] = new JsonArray(random.Next(-3, 30), random.Next(-3, 30));
                name = "requirements";
                break;
            case 9 when nodes.Count > 0:
                nodes.Add(nodes[random.Next(nodes.Count)].DeepClone().AsObject());
                name = "node doubled";
                break;
            case 10 when nodes.Count > 0:
                nodes.RemoveAt(random.Next(nodes.Count));
                name = "node removed";
                break;
            case 11:
                // Wraps the 1 in 10 to 199 arrays. Nesting beyond the parser's default depth limit
                // throws JsonException, and the caller then makes a byte mutation instead.
                var deep = "1";
                for (int i = random.Next(10, 200); i > 0; i--)
                {
                    deep = "[" + deep + "]";
                }

                root["listNodeSave"] = JsonNode.Parse(deep);
                name = "deep nesting";
                // Returns early because the write-back after the switch would replace the nested
                // list with the node records.
                return (root.ToJsonString(), name);
            case 12 when nodes.Count > 0:
                // The device is stored as a string of JSON inside the node, which itself becomes a
                // string, so its quotes end up escaped twice. A teleport gets one connection and a
                // SwitchRoad two, each from -2 to 19.
                nodes[random.Next(nodes.Count)]["teleport"] = random.Next(2) == 0
                    ? new JsonObject { ["nameObject"] = "teleport", ["listIdConn"] = new JsonArray(random.Next(-2, 20)) }.ToJsonString()
                    : "{\"nameObject\":\"SwitchRoad\",\"listIdConn\":[" + random.Next(-2, 20) + "," + random.Next(-2, 20) + "]}";
                name = "device";
                break;
            default:
                var key = random.Next(3) == 0 ? "listNodeSave" : "textRequire";
                // Leaves without the write-back too, or an odd listNodeSave would be overwritten.
                root[key] = Odd(random);
                return (root.ToJsonString(), "root " + key + " odd");
        }

        // Rebuilds the list from the parsed records alone, so elements that Records skipped
        // disappear from the file.
        root["listNodeSave"] = new JsonArray([.. nodes.Select(n => (JsonNode?)JsonValue.Create(n.ToJsonString()))]);
        return (root.ToJsonString(), name);
    }

    private static JsonNode? Odd(Random random) => OddValues[random.Next(OddValues.Length)]?.DeepClone();

    /// <summary>
    /// Keeps the elements that are strings holding a JSON object and skips the rest. A missing list
    /// or one of another type gives an empty result, which makes the guards in Mutate fail.
    /// </summary>
    private static List<JsonObject> Records(JsonObject root, string list)
    {
        var records = new List<JsonObject>();
        if (root[list] is not JsonArray array)
        {
            return records;
        }

        foreach (var item in array)
        {
            if (item is JsonValue value && value.TryGetValue(out string? text) && TryParse(text) is JsonObject record)
            {
                records.Add(record);
            }
        }

        return records;
    }

    /// <summary>
    /// Returns the array attached to the node, so adding to it changes the record directly. A
    /// missing or non-array value is replaced by a new empty array.
    /// </summary>
    private static JsonArray Links(JsonObject node)
    {
        if (node["listConnections"] is JsonArray links)
        {
            return links;
        }

        var made = new JsonArray();
        node["listConnections"] = made;
        return made;
    }

    /// <summary>
    /// An element that is not a string becomes "{}", which keeps the number of figures unchanged.
    /// </summary>
    private static List<string> Objects(JsonObject node) =>
        node["listObjectSave"] is JsonArray array
            ? [.. array.Select(item => item is JsonValue v && v.TryGetValue(out string? s) ? s : "{}")]
            : [];

    private static void SetObjects(JsonObject node, List<string> objects) =>
        node["listObjectSave"] = new JsonArray([.. objects.Select(o => (JsonNode?)JsonValue.Create(o))]);

    /// <summary>
    /// One time in eight the name gets a line break and a number from 0 to 8, as in "Hero", a new
    /// line, then "(3)".
    /// </summary>
    private static string Figure(string word, Random random) => new JsonObject
    {
        ["nameObject"] = random.Next(8) == 0 ? word + "\n(" + random.Next(9) + ")" : word,
        ["posX"] = random.Next(-30, 30),
        ["posY"] = 10,
        ["posZ"] = random.Next(-30, 30),
        ["scaX"] = 1,
        ["scaY"] = 1,
        ["scaZ"] = 1,
    }.ToJsonString();

    /// <summary>
    /// Null stands for a missing text, invalid JSON and the JSON literal null alike; Records skips
    /// all three.
    /// </summary>
    private static JsonNode? TryParse(string? text)
    {
        try
        {
            return text is null ? null : JsonNode.Parse(text);
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    /// <summary>The text's UTF-8 bytes.</summary>
    public static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);
}
