using System.Collections.ObjectModel;

namespace Tarvok.Game.Level;

/// <summary>The tables with which the level builders turn a record's template word into a template (exact, case-sensitive).</summary>
public static class NameTables
{
    /// <summary>Power bubble words, older names included, to their templates.</summary>
    public static readonly IReadOnlyDictionary<string, string> bubbleAliases = Map(
        ("Bubble_BOSS", "Bubble_BOSS"),
        ("ChatBubble_3", "Bubble_BOSS"),
        ("Bubble_OBJECT", "Bubble_OBJECT"),
        ("Bubble_CHARACTER", "Bubble_CHARACTER"),
        ("ChatBubble_1", "Bubble_CHARACTER"));

    /// <summary>Trap words on a node to their templates.</summary>
    public static readonly IReadOnlyDictionary<string, string> trapAliases = Map(
        ("Obstacle_1", "Obstacle_1"),
        ("Obstacle_2", "Obstacle_2"),
        ("Obstacles3", "Obstacles3"),
        ("Boom", "Obstacles3"),
        ("Obstacles_4", "Obstacles_4"),
        ("Obstacles_5", "Obstacles_5"),
        ("Obstacles_6", "Obstacles_6"),
        ("Traps", "Traps"));

    /// <summary>Soldier words, spawned by the word.</summary>
    public static readonly IReadOnlyList<string> armyNames = List("Army");

    /// <summary>Item words on a node, spawned by the word.</summary>
    public static readonly IReadOnlyList<string> itemNames = List("BoxObject", "Key1", "Shield_X2", "Shield_X3");

    /// <summary>The coin that lies on roads and pays when the walking group touches it.</summary>
    public const string CoinItem = "Coin";

    /// <summary>Enemy words, spawned by the word.</summary>
    public static readonly IReadOnlyList<string> enemyNames = List("Enemy", "Obstacles_7", "Obstacles_8");

    /// <summary>Hostage words; the template placed is a random entry (see each mode's <c>hostageChoices</c>).</summary>
    public static readonly IReadOnlyList<string> hostageNames = List("PrisonArmy", "PoisonArmy", "Army_1", "Army_2", "Army_3", "Trap_Rocket", "Trap_Sharktank");

    /// <summary>The path-mode tables that differ between modes.</summary>
    public static class PathMode
    {
        /// <summary>Boss words; the template placed is entry (level mod 8), so "Boss" is never placed.</summary>
        public static readonly IReadOnlyList<string> bossNames = List(
            "Boss_Doctor", "Boss_Gangter", "GladiatorBoss", "Cybos_Boss", "Electric_Boss", "BoombardBoss", "RobotBoss", "Viking_Boss", "Boss");

        /// <summary>Hostage entries to choose from: R(0, 7).</summary>
        public const int hostageChoices = 7;

        /// <summary>The boss template of a level.</summary>
        public static string BossFor(int level) => BossAt(bossNames, level);
    }

    /// <summary>The key-mode tables that differ between modes.</summary>
    public static class KeyMode
    {
        /// <summary>Boss words; the template placed is entry (level mod 8).</summary>
        public static readonly IReadOnlyList<string> bossNames = List(
            "Boss_Doctor", "Boss_Gangter", "GladiatorBoss", "Cybos_Boss", "Electric_Boss", "RobotBoss", "BoombardBoss", "Viking_Boss");

        /// <summary>Hostage entries to choose from: R(0, 6), never "Trap_Sharktank".</summary>
        public const int hostageChoices = 6;

        /// <summary>The boss template of a level.</summary>
        public static string BossFor(int level) => BossAt(bossNames, level);
    }

    /// <summary>The rope-mode tables: the path-mode bosses, the key-mode hostage choice.</summary>
    public static class RopeMode
    {
        /// <summary>Boss words, the same as the path mode's.</summary>
        public static readonly IReadOnlyList<string> bossNames = PathMode.bossNames;

        /// <summary>Hostage entries to choose from: R(0, 6).</summary>
        public const int hostageChoices = 6;

        /// <summary>The boss template of a level.</summary>
        public static string BossFor(int level) => BossAt(bossNames, level);
    }

    // A negative level number would index before the table; the remainder is taken non-negative.
    private static string BossAt(IReadOnlyList<string> table, int level) => table[((level % 8) + 8) % 8];

    private static ReadOnlyCollection<string> List(params string[] names) => Array.AsReadOnly(names);

    private static ReadOnlyDictionary<string, string> Map(params (string Word, string Template)[] pairs)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (word, template) in pairs)
        {
            map.Add(word, template);
        }

        return map.AsReadOnly();
    }
}
