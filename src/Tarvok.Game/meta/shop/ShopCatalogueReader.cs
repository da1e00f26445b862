using System.Text.Json;
using Tarvok.Engine.Content;

namespace Tarvok.Game.Meta;

/// <summary>Reads the two shop catalogues from their data files ("Shop/hats", "Shop/weapons"), once per content folder.</summary>
public static class ShopCatalogueReader
{
    /// <summary>Resource of the hat catalogue.</summary>
    public const string HatsPath = "Shop/hats";

    /// <summary>Resource of the weapon catalogue.</summary>
    public const string WeaponsPath = "Shop/weapons";

    private const string EmptyHats = "{\"listDataHat\":[]}";
    private const string EmptyWeapons = "{\"listDataWeapons\":[]}";
    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, (InfomationHat Hats, InfomationWeapons Weapons)> Loaded = new(StringComparer.Ordinal);

    /// <summary>The hats of the content folder.</summary>
    public static InfomationHat Hats(ContentStore content) => Load(content).Hats;

    /// <summary>The weapons of the content folder.</summary>
    public static InfomationWeapons Weapons(ContentStore content) => Load(content).Weapons;

    /// <summary>Parses one catalogue file: an object whose <paramref name="listName"/> array holds the records in index order.</summary>
    /// <exception cref="FormatException">The text is not a catalogue, or an entry's index is not its place in the list.</exception>
    public static List<T> Parse<T>(string json, string listName, string modelName, Func<int, string, TypeBuy, int, int, T> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        try
        {
            using var doc = JsonDocument.Parse(json);
            var list = new List<T>();
            foreach (var item in doc.RootElement.GetProperty(listName).EnumerateArray())
            {
                int index = item.GetProperty("index").GetInt32();
                if (index != list.Count)
                {
                    throw new FormatException($"entry {list.Count} has index {index}; indices must run 0, 1, 2, ...");
                }

                list.Add(make(
                    index,
                    item.GetProperty(modelName).GetString() ?? string.Empty,
                    ReadKind(item.GetProperty("typeBuy")),
                    item.TryGetProperty("amountPrice", out var price) ? price.GetInt32() : 0,
                    item.TryGetProperty("indexLevelUnlock", out var level) ? level.GetInt32() : 0));
            }

            return list;
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            throw new FormatException($"shop catalogue '{listName}' does not parse: {e.Message}", e);
        }
    }

    // A designer may write the kind by name ("isBuyPrice") or by number.
    private static TypeBuy ReadKind(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Number)
        {
            return (TypeBuy)value.GetInt32();
        }

        return Enum.TryParse<TypeBuy>(value.GetString(), ignoreCase: false, out var kind) && Enum.IsDefined(kind)
            ? kind
            : throw new FormatException($"unknown unlock kind '{value.GetString()}'");
    }

    private static (InfomationHat Hats, InfomationWeapons Weapons) Load(ContentStore content)
    {
        ArgumentNullException.ThrowIfNull(content);
        lock (Gate)
        {
            if (Loaded.TryGetValue(content.Root, out var both))
            {
                return both;
            }

            // A content folder without the shop (a level-only test folder) has empty catalogues: the hero keeps what he holds.
            var hats = new InfomationHat(Parse(content.TryLoadText(HatsPath) ?? EmptyHats, "listDataHat", "modelHat", (i, m, t, p, l) => new DataHat(i, m, t, p, l)));
            var weapons = new InfomationWeapons(Parse(content.TryLoadText(WeaponsPath) ?? EmptyWeapons, "listDataWeapons", "modelWeapon", (i, m, t, p, l) => new DataWeaponShop(i, m, t, p, l)));
            both = (hats, weapons);
            Loaded[content.Root] = both;
            return both;
        }
    }
}
