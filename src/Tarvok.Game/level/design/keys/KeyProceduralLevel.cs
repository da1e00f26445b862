/*
 * Builds one random, untuned key level from a brief and returns it with the square whose power is
 * still to be set. TryBuild runs three steps in a fixed order: Lay places the squares and picks
 * the goal and its fight, Link joins neighbours and chooses which joins get keys, and Fill sets
 * contents and powers. The steps share the cells, the free list and the plan, and a failed step
 * leaves them half done, so an instance serves one attempt only.
 */
using Tarvok.Engine.Core;
using Tarvok.Game.Board;

namespace Tarvok.Game.Level.Design.Keys;

/// <summary>One attempt at a generated key level: squares on the grid from the hero up to the goal, joins and keys, contents and powers.</summary>
/// <remarks>The goal's fight is left at <see cref="GoalTuner.Unbeatable"/>; <see cref="KeyLevelGenerator"/> tunes and judges the result.</remarks>
internal sealed class KeyProceduralLevel
{
    private static readonly int[] PercentChoices = [25, 40, 50, 60, 75];

    private readonly KeyLevelBrief brief;
    /// <summary>
    /// KeyLevelGenerator hands the same sequence to each attempt at a level, so adding, removing or
    /// reordering a draw here changes the levels a given seed yields.
    /// </summary>
    private readonly GameRandom random;
    private readonly KeyLevelPlan plan;
    /// <summary>
    /// Keyed by grid cell, while node ids count up from 0 in the order of placing; Link and
    /// Distances index arrays by id and rely on that.
    /// </summary>
    private readonly Dictionary<(int Column, int Row), PlanNode> cells = [];
    private readonly List<PlanNode> free = [];
    private readonly HashSet<PlanNode> heavyTraps = [];
    /// <summary>
    /// The keyed joins as nodes, kept for Distances because plan.Lock adds no exit to either
    /// square.
    /// </summary>
    private readonly List<(PlanNode A, PlanNode B)> keyed = [];
    private PlanNode? princess;

    private KeyProceduralLevel(KeyLevelBrief brief, GameRandom random)
    {
        this.brief = brief;
        this.random = random;
        plan = new KeyLevelPlan(brief.Level, brief.PrincessGoal ? GoalTexts.SavePrincess : GoalTexts.KillBoss);
    }

    /// <summary>The square whose power the tuner sets: the boss, or the guard in front of the princess.</summary>
    public PlanNode? Fight { get; private set; }

    /// <summary>An untuned plan and its goal fight, or null when this attempt does not work out.</summary>
    public static (KeyLevelPlan Plan, PlanNode Fight)? TryBuild(KeyLevelBrief brief, GameRandom random)
    {
        var level = new KeyProceduralLevel(brief, random);
        if (!level.Lay() || !level.Link() || !level.Fill())
        {
            return null;
        }

        return (level.plan, level.Fight!);
    }

    // The hero at the bottom, the goal at the top, a wandering way between them, then side squares around it.
    private bool Lay()
    {
        var hero = Place(1, 0);
        hero.Kind = PowerType.Hero;
        int goalColumn = random.Range(0, KeyGrid.Columns);
        int top = KeyGrid.Rows - 1;
        int wayTop = brief.PrincessGoal ? top - 1 : top;
        var (column, row) = (1, 0);
        while ((column, row) != (goalColumn, wayTop))
        {
            // Climbs with a chance of 0.6, always once under the goal, and goes sideways once at
            // wayTop. Each step nears the end, so the loop finishes: reaching column 2, row 4
            // takes five steps in some order.
            bool up = row < wayTop && (column == goalColumn || random.Value() < 0.6f);
            (column, row) = up ? (column, row + 1) : (column + Math.Sign(goalColumn - column), row);
            Place(column, row);
        }

        // Without a princess this cell ended the way, and Place just returns it.
        Place(goalColumn, top);

        // Range excludes its upper bound, so a brief of 10 squares gives 9 to 11. The clamp keeps
        // the way whole and stays within the grid's 15 cells.
        int wanted = Math.Clamp(brief.Squares + random.Range(-1, 2), cells.Count, KeyGrid.Columns * KeyGrid.Rows);
        while (cells.Count < wanted)
        {
            var frontier = Frontier();
            if (frontier.Count == 0)
            {
                return false;
            }

            var (c, r) = frontier[random.Range(0, frontier.Count)];
            Place(c, r);
        }

        var goal = cells[(goalColumn, top)];
        free.Remove(goal);
        if (brief.PrincessGoal)
        {
            princess = goal;
            goal.Kind = PowerType.Hostage;
            goal.Power = 0;
            var below = cells[(goalColumn, top - 1)];
            free.Remove(below);
            // Princess levels are those with level % 3 == 2, so the guard alternates between them:
            // a boss on level 8, an enemy on level 11.
            below.Kind = brief.Level % 2 == 0 ? PowerType.Boss : PowerType.Enemy;
            Fight = below;
        }
        else
        {
            goal.Kind = PowerType.Boss;
            Fight = goal;
        }

        Fight.Power = GoalTuner.Unbeatable;
        plan.Board.Required.Add(goal.Id);
        return true;
    }

    private PlanNode Place(int column, int row)
    {
        if (cells.TryGetValue((column, row), out var existing))
        {
            return existing;
        }

        var node = plan.Square(cells.Count, column, row, PowerType.None, 0);
        cells.Add((column, row), node);
        if (cells.Count > 1)
        {
            free.Add(node);
        }

        return node;
    }

    private List<(int Column, int Row)> Frontier()
    {
        var frontier = new List<(int, int)>();
        foreach (var (c, r) in cells.Keys)
        {
            foreach (var (nc, nr) in Neighbours(c, r))
            {
                if (!cells.ContainsKey((nc, nr)) && !frontier.Contains((nc, nr)))
                {
                    frontier.Add((nc, nr));
                }
            }
        }

        return frontier;
    }

    private static IEnumerable<(int Column, int Row)> Neighbours(int column, int row)
    {
        if (column > 0)
        {
            yield return (column - 1, row);
        }

        if (column < KeyGrid.Columns - 1)
        {
            yield return (column + 1, row);
        }

        if (row > 0)
        {
            yield return (column, row - 1);
        }

        if (row < KeyGrid.Rows - 1)
        {
            yield return (column, row + 1);
        }
    }

    // A random spanning tree of neighbouring squares and a few more joins; some of them closed by keys.
    private bool Link()
    {
        var pairs = new List<(PlanNode A, PlanNode B)>();
        foreach (var ((c, r), node) in cells)
        {
            foreach (var next in Neighbours(c, r))
            {
                // Two neighbours find each other, so the id test keeps each pair once.
                if (cells.TryGetValue(next, out var other) && node.Id < other.Id && IsWay(node, other))
                {
                    pairs.Add((node, other));
                }
            }
        }

        Shuffle(pairs);
        // A union-find over square ids: a pair whose squares have different roots connects two
        // separate groups and is kept, while one within a group would close a loop and is kept
        // with a chance of 0.2.
        var root = new int[cells.Count];
        for (int i = 0; i < root.Length; i++)
        {
            root[i] = i;
        }

        var chosen = new List<(PlanNode A, PlanNode B)>();
        foreach (var pair in pairs)
        {
            int a = Find(root, pair.A.Id);
            int b = Find(root, pair.B.Id);
            if (a != b)
            {
                root[a] = b;
                chosen.Add(pair);
            }
            else if (random.Value() < 0.2f)
            {
                chosen.Add(pair);
            }
        }

        int keys = Math.Min(random.Range(brief.MinKeys, brief.MaxKeys + 1), chosen.Count);
        if (keys < brief.MinKeys)
        {
            return false;
        }

        // ToList fixes the random order; the queries below would otherwise draw a new one each
        // time.
        var order = chosen.OrderBy(_ => random.Value()).ToList();
        if (princess is not null)
        {
            // The princess's door is always a key, or her guard would reach her on the first pull.
            var door = order.FindIndex(p => p.A == princess || p.B == princess);
            // The door is always among the chosen joins, as it is the princess's only pair and so
            // can close no loop. Moved to the front, it falls within the first joins, which get
            // the keys.
            var pair = order[door];
            order.RemoveAt(door);
            order.Insert(0, pair);
        }

        foreach (var (a, b) in order.Take(keys))
        {
            keyed.Add((a, b));
            plan.Lock(a.Id, b.Id);
        }

        foreach (var (a, b) in order.Skip(keys).OrderBy(p => p.A.Id).ThenBy(p => p.B.Id))
        {
            plan.Open(a.Id, b.Id);
        }

        return true;
    }

    // The princess has one door, from her guard's square.
    private bool IsWay(PlanNode a, PlanNode b) => princess is null || (a != princess && b != princess) || a == Fight || b == Fight;

    private static int Find(int[] root, int i)
    {
        while (root[i] != i)
        {
            i = root[i] = root[root[i]];
        }

        return i;
    }

    private void Shuffle<T>(List<T> list)
    {
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = random.Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>
    /// Specials claim their squares before the random kinds fill the rest. Powers depend on the
    /// kinds, and PlaceWake looks for recruits and multipliers among them.
    /// </summary>
    private bool Fill()
    {
        var hero = plan.Board.Hero;
        hero.Power = random.Range(brief.StartPowerLow, brief.StartPowerHigh + 1);
        if (!PlaceSpecials())
        {
            return false;
        }

        foreach (var node in free)
        {
            node.Kind = PickKind();
        }

        // The guard of an odd princess level is an enemy too, so it is left out: a level needs a
        // fight besides the goal's.
        if (!plan.Board.Nodes.Exists(n => n.Kind == PowerType.Enemy && n != Fight))
        {
            return false;
        }

        AssignPowers(hero.Power);
        return (brief.Palette & Feature.Wake) == 0 || PlaceWake();
    }

    /// <summary>
    /// The new idea, if listed here, is always taken, an older one with a chance of 0.35 while
    /// fewer than two are chosen. With Antidote new and Teleport and TrapSwitch drawn, the limit
    /// skips Poison, which is then added back, giving four ideas.
    /// </summary>
    private bool PlaceSpecials()
    {
        var wanted = new List<Feature>();
        foreach (var idea in new[] { Feature.Teleport, Feature.TrapSwitch, Feature.Lightning, Feature.Poison, Feature.Antidote })
        {
            if ((brief.Palette & idea) != 0 && (idea == brief.NewIdea || (wanted.Count < 2 && random.Value() < 0.35f)))
            {
                wanted.Add(idea);
            }
        }

        // KeyLevelQuality counts an antidote only when the hero goes for it after poison, so one
        // needs the other.
        if (wanted.Contains(Feature.Antidote) && !wanted.Contains(Feature.Poison))
        {
            wanted.Insert(wanted.IndexOf(Feature.Antidote), Feature.Poison);
        }

        return wanted.TrueForAll(Place);
    }

    private bool Place(Feature idea) => idea switch
    {
        Feature.Teleport => PlaceTeleport(),
        Feature.TrapSwitch => PlaceTrapSwitch(),
        Feature.Lightning => Take(PowerType.Lightning) is not null,
        Feature.Poison => Take(PowerType.Poison) is not null,
        _ => Take(PowerType.Unpoison) is not null,
    };

    // The exit holds recruits, which the landing adds to the hero.
    private bool PlaceTeleport()
    {
        var entry = Take(PowerType.Teleport);
        var exit = Take(PowerType.army);
        if (entry is null || exit is null)
        {
            return false;
        }

        entry.Device = PlanDevice.Teleport;
        entry.DeviceLinks.Add(exit.Id);
        return true;
    }

    /// <summary>
    /// The linked trap goes into heavyTraps, which makes PowerFor give it 0.9 to 1.6 of the
    /// estimate instead of 0.2 to 0.6.
    /// </summary>
    private bool PlaceTrapSwitch()
    {
        var node = Take(PowerType.SwitchTrap);
        var trap = Take(PowerType.Trap);
        if (node is null || trap is null)
        {
            return false;
        }

        node.Device = PlanDevice.SwitchTrap;
        node.DeviceLinks.Add(trap.Id);
        heavyTraps.Add(trap);
        return true;
    }

    // A resource asleep until a key that does not touch it is pulled.
    private bool PlaceWake()
    {
        var sleepers = plan.Board.Nodes.Where(n => n.Kind is PowerType.army or PowerType.X && n.Device == PlanDevice.None).ToList();
        if (sleepers.Count == 0)
        {
            return brief.NewIdea != Feature.Wake;
        }

        var sleeper = sleepers[random.Range(0, sleepers.Count)];
        var keys = plan.Keys.Where(k => k.From != sleeper.Id && k.To != sleeper.Id).ToList();
        if (keys.Count == 0)
        {
            return false;
        }

        sleeper.Status = 0;
        keys[random.Range(0, keys.Count)].Wakes.Add(sleeper.Id);
        return true;
    }

    private PlanNode? Take(PowerType kind)
    {
        if (free.Count == 0)
        {
            return null;
        }

        var node = free[random.Range(0, free.Count)];
        free.Remove(node);
        node.Kind = kind;
        return node;
    }

    private PowerType PickKind()
    {
        // Weights are relative, so each added kind thins out the others: an enemy holds 3 of 7.6
        // with no additions and 3 of 11.3 with all three.
        var kinds = new List<(PowerType Kind, float Weight)> { (PowerType.army, 3f), (PowerType.Enemy, 3f), (PowerType.X, 1.2f), (PowerType.None, 0.4f) };
        if ((brief.Palette & Feature.Percent) != 0)
        {
            kinds.Add((PowerType.Percent, 1f));
        }

        if ((brief.Palette & Feature.Trap) != 0)
        {
            kinds.Add((PowerType.Trap, 1.2f));
        }

        if ((brief.Palette & Feature.Hostage) != 0)
        {
            kinds.Add((PowerType.Hostage, 1.5f));
        }

        return DesignDice.Weighted(random, kinds);
    }

    // Powers follow a rough estimate of what the hero carries at each distance from his square.
    private void AssignPowers(int start)
    {
        var distance = Distances();
        foreach (var node in plan.Board.Nodes)
        {
            if (node == plan.Board.Hero || node == Fight || node == princess)
            {
                continue;
            }

            // The estimate grows by a factor of 1.4 for each step beyond the first. With start 10,
            // a square three steps away gets 10 × 1.4 × 1.4 = 19.6, so an enemy there, at 0.45 to
            // 1.1 of it, lands between about 9 and 22.
            float estimate = start * MathF.Pow(1.4f, Math.Max(0, distance[node.Id] - 1));
            node.Power = PowerFor(node, estimate);
        }
    }

    /// <summary>
    /// Fewest joins from the hero to each square, by breadth-first search, with keyed joins counted
    /// as open; int.MaxValue marks a square not reached yet.
    /// </summary>
    private int[] Distances()
    {
        var distance = Enumerable.Repeat(int.MaxValue, cells.Count).ToArray();
        var queue = new Queue<PlanNode>();
        distance[plan.Board.Hero.Id] = 0;
        queue.Enqueue(plan.Board.Hero);
        // Each list is a copy: adding the keyed joins to node.Exits itself would open them in the
        // plan.
        var links = plan.Board.Nodes.ToDictionary(n => n.Id, n => new List<int>(n.Exits));
        foreach (var (a, b) in keyed)
        {
            links[a.Id].Add(b.Id);
            links[b.Id].Add(a.Id);
        }

        while (queue.Count > 0)
        {
            var node = queue.Dequeue();
            foreach (int next in links[node.Id])
            {
                if (distance[next] == int.MaxValue)
                {
                    distance[next] = distance[node.Id] + 1;
                    queue.Enqueue(plan.Board.Node(next));
                }
            }
        }

        return distance;
    }

    /// <summary>
    /// X and Percent draw from fixed values and ignore the estimate; kinds not listed, such as
    /// Teleport, SwitchTrap and Unpoison, get 0.
    /// </summary>
    private int PowerFor(PlanNode node, float estimate) => node.Kind switch
    {
        PowerType.army => Scaled(estimate, 0.3f, 0.9f),
        PowerType.Hostage => Scaled(estimate, 0.25f, 0.7f),
        PowerType.Enemy => Scaled(estimate, 0.45f, 1.1f),
        PowerType.Trap => heavyTraps.Contains(node) ? Scaled(estimate, 0.9f, 1.6f) : Scaled(estimate, 0.2f, 0.6f),
        PowerType.X => random.Value() < 0.6f ? 2 : 3,
        PowerType.Percent => PercentChoices[random.Range(0, PercentChoices.Length)],
        PowerType.Lightning => Scaled(estimate, 0.3f, 0.9f),
        PowerType.Poison => Scaled(estimate, 0.1f, 0.25f),
        _ => 0,
    };

    private int Scaled(float estimate, float low, float high) => DesignDice.Scaled(random, estimate, low, high);
}
