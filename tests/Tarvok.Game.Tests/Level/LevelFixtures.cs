using Tarvok.Game.Board;
using Tarvok.Game.Level;

namespace Tarvok.Game.Tests.Level;

/// <summary>Small level fixtures shared by the level tests.</summary>
internal static class LevelFixtures
{
    /// <summary>A hand-written path level: two nodes, a device, a board item, a road segment, a requirement; keys in another order and one the game does not know.</summary>
    public const string PathLevel = """
        {
          "unknownKey": 5,
          "textRequire": "Save the princess",
          "listRequire": [2],
          "listNodeSave": [
            "{\"nameObject\":\"Node (1)\",\"posX\":1.5,\"posY\":9.5,\"posZ\":-2.25,\"id\":1,\"statusNode\":1,\"power\":10,\"typePower\":8,\"listConnections\":[2],\"teleport\":\"\",\"listObjectSave\":[\"{\\\"nameObject\\\":\\\"Hero (2)\\\",\\\"posX\\\":1.5,\\\"posY\\\":10,\\\"rotY\\\":170,\\\"scaX\\\":1,\\\"scaY\\\":1,\\\"scaZ\\\":1}\",\"{\\\"nameObject\\\":\\\"ChatBubble_1\\\",\\\"posY\\\":13}\"]}",
            "{\"nameObject\":\"Node\",\"posX\":6,\"id\":2,\"statusNode\":1,\"power\":0,\"typePower\":5,\"teleport\":\"{\\\"nameObject\\\":\\\"teleport (1)\\\",\\\"listIdConn\\\":[1]}\",\"listObjectSave\":[\"{\\\"nameObject\\\":\\\"Princess\\\",\\\"extra\\\":true}\"]}"
          ],
          "listItems": ["{\"nameObject\":\"Shield_X2\",\"posX\":3,\"scaX\":0.5,\"scaY\":0.5,\"scaZ\":0.5}"],
          "listLines": ["{\"nameObject\":\"LineNode (3)\",\"posX\":3.75,\"rotY\":90,\"scaX\":4.5}"]
        }
        """;

    /// <summary>A level that keeps every rule, using every record kind: nodes with a device, a key, pegs and a rope.</summary>
    public static LevelData Valid() => new()
    {
        Path = "MapNodes/Map 1",
        textRequire = "Beat the boss",
        listRequire = [2],
        Nodes =
        [
            Node(1, [2], Object("Hero"), Object("Bubble_CHARACTER")),
            Node(2, [1], Object("Boss (1)"), Object("ChatBubble_3")).OfKind(PowerType.Boss),
            Node(3, [], Object("Army")),
        ],
        Keys = [new KeySave { nameObject = "Key", listConnections = [1, 3], listConnections2 = [2, 3], listConnectToTrap = [3] }],
        NoteLines = [new NodeLineSave { nameObject = "Node", id = 10 }, new NodeLineSave { nameObject = "Node (1)", id = 11 }],
        Ropes = [new LineSave { nameObject = "Line", listNote = [10, 11] }],
    };

    public static ObjectSave Object(string name, float x = 0f) => new() { nameObject = name, posX = x, scaX = 1f, scaY = 1f, scaZ = 1f };

    public static LevelNode Node(int id, List<int> connections, params ObjectSave[] objects) => new()
    {
        Save = new NodeSave { nameObject = "NodeCircle", id = id, statusNode = 1, power = id * 5, typePower = 0, listConnections = connections },
        Objects = [.. objects],
    };

    public static LevelNode OfKind(this LevelNode node, PowerType kind)
    {
        node.Save.typePower = (int)kind;
        return node;
    }
}
