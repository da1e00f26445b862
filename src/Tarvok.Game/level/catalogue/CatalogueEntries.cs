/*
 * Holds one flat table of pool template names with their kinds, and a name index built from it for
 * Find. Both are filled once, when the class is initialised: Build gathers literal names and the
 * NameTables lists into All, then Index turns All into ByName. Names must be unique across all
 * kinds, because the index has a single slot for each.
 */
namespace Tarvok.Game.Level;

/// <summary>Every template the game spawns from the pool, by kind.</summary>
public static class CatalogueEntries
{
    /// <summary>The key-mode key template that key records name.</summary>
    public const string KeyTemplate = "Key";

    /// <summary>The lightning charge that stands on a node (its word begins "Lightning").</summary>
    public const string LightningCharge = "LightningRod";

    /// <summary>The bullets the weapons fire: each weapon's shots look its own.</summary>
    public static readonly IReadOnlyList<string> BulletNames =
        [nameof(BoardNodePool.Bullet), "BulletPellet", "BulletLaser", "BulletPlasma", "BulletFlame", "BulletIce", "BulletToxic"];

    /// <summary>Every template, in a stable order.</summary>
    public static readonly IReadOnlyList<CatalogueEntry> All = Build();

    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay below All,
    /// which Index reads, just as All must stay below BulletNames, which Build reads. Moved above
    /// All, it would find null there and the class would fail to initialise.
    /// </summary>
    private static readonly Dictionary<string, CatalogueEntry> ByName = Index();

    /// <summary>The entry of a template name, or null.</summary>
    public static CatalogueEntry? Find(string name) => ByName.GetValueOrDefault(name);

    private static CatalogueEntry[] Build()
    {
        var entries = new List<CatalogueEntry>();
        // Accepts either names written out one by one or a ready collection, so literals and name
        // tables share one path.
        void Add(TemplateKind kind, params IEnumerable<string> names)
        {
            foreach (var name in names)
            {
                entries.Add(new CatalogueEntry(name, kind));
            }
        }

        Add(TemplateKind.Board, "BoardNode", "BoardKeyMode", "GridBoard");
        Add(TemplateKind.Node, "NodeCircle", "NodeSquare", "GridNote");
        // "teleport" here and the effect "Teleport" below differ only in case; they stay two
        // entries because the index compares ordinally.
        Add(TemplateKind.Device, "teleport", "SwitchRoad", "SwitchTrap");
        Add(TemplateKind.Charge, "Toxic", "Antidote", LightningCharge);
        Add(TemplateKind.Hero, "Hero");
        Add(TemplateKind.Soldier, NameTables.armyNames);
        Add(TemplateKind.Princess, "Princess");
        Add(TemplateKind.Boss, NameTables.PathMode.bossNames);
        Add(TemplateKind.Enemy, NameTables.enemyNames);
        Add(TemplateKind.Hostage, NameTables.hostageNames);
        Add(TemplateKind.Bubble, "Bubble_BOSS", "Bubble_CHARACTER", "Bubble_OBJECT", "Bubble_HELP");
        Add(TemplateKind.TutorialHand, "TutHand", "HandTutRope");
        Add(TemplateKind.Item, NameTables.itemNames);
        // Shield and the coin are added apart from itemNames, so neither may also be in that
        // table, or Index would meet the name twice.
        Add(TemplateKind.Item, nameof(BoardNodePool.Shield));
        Add(TemplateKind.Item, NameTables.CoinItem);
        // Several aliases may lead to the same trap template, so repeats are dropped before they
        // can clash in the index.
        Add(TemplateKind.Trap, NameTables.trapAliases.Values.Distinct(StringComparer.Ordinal));
        Add(
            TemplateKind.Effect,
            "FxChosen",
            "FxChosenBoss",
            "FxChosenPrincess",
            "Teleport",
            "Lightning",
            "Electro_Strike",
            "FxSpike",
            "FxBossDead",
            "FxUpgrade",
            "FxDeadNew",
            "PoisonDeath",
            "FxPrincess",
            "BeamupCylinder 1",
            nameof(BoardNodePool.Dead_FX));
        Add(TemplateKind.Marker, "FxSword", "ArrawHint");
        Add(TemplateKind.RoadSegment, nameof(BoardNodePool.LineNode));
        Add(TemplateKind.Key, KeyTemplate);
        Add(TemplateKind.Scenery, "WallKeyMap", "GroundKeyMap", "PivotSquare", "Wall", "Ground", "Pivot");
        Add(TemplateKind.Peg, "Node");
        Add(TemplateKind.Rope, "Line");
        Add(TemplateKind.Bullet, BulletNames);
        return [.. entries];
    }

    private static Dictionary<string, CatalogueEntry> Index()
    {
        var index = new Dictionary<string, CatalogueEntry>(StringComparer.Ordinal);
        foreach (var entry in All)
        {
            // Add throws on a repeated name where an indexer would silently keep the last kind, so
            // a duplicate stops the class from initialising.
            index.Add(entry.Name, entry);
        }

        return index;
    }
}
