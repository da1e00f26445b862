using System.Text.Json.Nodes;

namespace Tarvok.Fuzz;

/// <summary>A good save file and structural mutations of it: odd values and tags, negative and extreme coins and levels, bad keys and versions.</summary>
public static class SaveMutations
{
    /// <summary>A save as the game writes it, with progress, coins, settings and a pending reward.</summary>
    public const string Seed = """
        {
          "format": 1,
          "values": {
            "MissionData": {"string": "{\"missions\":[]}"},
            "game_res_crystal": {"int": 3},
            "game_res_gold": {"int": 1400},
            "game_res_level": {"int": 23},
            "game_res_levelMapKey": {"int": 2},
            "game_res_levelMapMove": {"int": 12},
            "game_res_levelMapRope": {"int": 0},
            "levelShowRating1": {"int": 15},
            "mem_set_lang": {"string": "default"},
            "pending_win_reward": {"int": 200},
            "pending_win_reason": {"string": "UIWin Default"},
            "volume": {"float": 0.5}
          }
        }
        """;

    private static readonly string[] Keys = ["game_res_gold", "game_res_level", "game_res_levelMapMove", "game_res_crystal", "pending_win_reward", "MissionData", "currentHat", "INDEX_HAT_DATA3"];
    private static readonly JsonNode?[] Values =
    [
        new JsonObject { ["int"] = -5 }, new JsonObject { ["int"] = int.MaxValue }, new JsonObject { ["int"] = int.MinValue },
        new JsonObject { ["float"] = "NaN" }, new JsonObject { ["float"] = 1e38 }, new JsonObject { ["string"] = "\n" },
        new JsonObject { ["bool"] = true }, new JsonObject { ["int"] = 1, ["float"] = 2 }, new JsonObject(), 7, "x", null,
        new JsonArray(1, 2), new JsonObject { ["int"] = 1.5 }, new JsonObject { ["int"] = "12" },
    ];

    /// <summary>One random structural change of a save text, and its name; null when it is not a save root to change.</summary>
    public static (string Text, string Name)? Mutate(string text, Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        if (JsonNode.Parse(text) is not JsonObject root || root["values"] is not JsonObject values)
        {
            return null;
        }

        switch (random.Next(6))
        {
            case 0:
                values[Keys[random.Next(Keys.Length)]] = Values[random.Next(Values.Length)]?.DeepClone();
                return (root.ToJsonString(), "odd value");
            case 1:
                values.Remove(Keys[random.Next(Keys.Length)]);
                return (root.ToJsonString(), "value missing");
            case 2:
                root["format"] = random.Next(-1, 4);
                return (root.ToJsonString(), "format");
            case 3:
                // A key that is an escaped lone surrogate: written by hand, as no writer would.
                var raw = root.ToJsonString();
                return (raw.Insert(raw.IndexOf("\"values\":{", StringComparison.Ordinal) + 10, "\"\\ud800\":{\"int\":1},"), "lone surrogate key");
            case 4:
                root["values"] = Values[random.Next(Values.Length)]?.DeepClone();
                return (root.ToJsonString(), "values odd");
            default:
                values["game_res_gold"] = new JsonObject { ["int"] = random.Next(int.MinValue, int.MaxValue) };
                values["game_res_level"] = new JsonObject { ["int"] = random.Next(int.MinValue, int.MaxValue) };
                return (root.ToJsonString(), "extreme progress");
        }
    }
}
