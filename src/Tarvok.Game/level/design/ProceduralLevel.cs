/*
 * Builds one random level in two passes and gives up on the attempt as soon as a step fails. The
 * layout pass places rows of nodes from the hero at index 0 upward, joins them with roads and
 * checks the geometry; the content pass then sets the goal, claims nodes for special features,
 * deals ordinary kinds to the rest and scales powers by row. The passes share the row lists and a
 * pool of unclaimed middle nodes, so the layout must be finished before any content is placed. A
 * failed attempt yields null, and its half-built plan is dropped.
 */
using Tarvok.Engine.Core;
using Tarvok.Game.Board;

namespace Tarvok.Game.Level.Design;

/// <summary>One attempt at a generated level: rows of nodes from the hero up to the goal, roads, contents and powers.</summary>
/// <remarks>The last fight is left at <see cref="GoalTuner.Unbeatable"/>; <see cref="LevelGenerator"/> tunes and judges the result.</remarks>
internal sealed class ProceduralLevel
{
    private static readonly int[] PercentChoices = [25, 40, 50, 60, 75];

    private readonly LevelBrief brief;
    private readonly GameRandom random;
    private readonly LevelPlan plan;
    /// <summary>
    /// Index 0 holds only the hero and the last index only the goal. Each middle row is stored from
    /// left to right, which the sideways linking relies on.
    /// </summary>
    private readonly List<List<PlanNode>> rows = [];
    /// <summary>
    /// Middle nodes that have no content yet. Whatever claims a node must also remove it from here,
    /// or the final deal of ordinary kinds would overwrite it.
    /// </summary>
    private readonly List<PlanNode> free = [];
    /// <summary>
    /// Trap switch targets, remembered because their kind is the same as an ordinary trap's and
    /// only this set gives them the higher power range.
    /// </summary>
    private readonly HashSet<PlanNode> heavyTraps = [];
    /// <summary>
    /// Ids follow placement order from the bottom up, so the hero is always node 0.
    /// </summary>
    private int nextId;

    private ProceduralLevel(LevelBrief brief, GameRandom random)
    {
        this.brief = brief;
        this.random = random;
        plan = new LevelPlan(brief.Level, brief.PrincessGoal ? GoalTexts.SavePrincess : GoalTexts.KillBoss);
    }

    /// <summary>The node whose power the tuner sets: the boss, or the guard in front of the princess.</summary>
    public PlanNode? Fight { get; private set; }

    /// <summary>
    /// A princess level uses two rows above the middle ones, so at least six rows leave middle rows
    /// 1 to 3, just enough for a teleport.
    /// </summary>
    private int RowCount => brief.PrincessGoal ? Math.Max(brief.Rows, 6) : brief.Rows;

    // Middle rows run from 1 to LastMiddle; above them stand the boss, or the guard and the princess.
    private int LastMiddle => brief.PrincessGoal ? RowCount - 3 : RowCount - 2;

    /// <summary>An untuned plan and its last fight, or null when this attempt's layout does not work out.</summary>
    public static (LevelPlan Plan, PlanNode Fight)? TryBuild(LevelBrief brief, GameRandom random)
    {
        var level = new ProceduralLevel(brief, random);
        if (!level.Lay() || !level.Fill())
        {
            return null;
        }

        return (level.plan, level.Fight!);
    }

    private bool Lay()
    {
        for (int r = 0; r < RowCount; r++)
        {
            rows.Add(PlaceRow(r));
        }

        for (int r = 0; r < RowCount - 1; r++)
        {
            // Upward roads come before this row's sideways ones: the crossing check treats a node
            // without exits as stranded, and a sideways exit would hide that.
            if (!LinkUp(rows[r], rows[r + 1]))
            {
                return false;
            }

            LinkSideways(rows[r]);
        }

        // Runs only after all rows are linked, since the linking step rejects any node without a
        // way up. The geometry check then judges the final roads.
        MaybeDeadEnd();
        return BoardGeometry.LayoutFault(plan) is null;
    }

    private List<PlanNode> PlaceRow(int r)
    {
        float gap = (BoardGeometry.FarZ - BoardGeometry.NearZ) / (RowCount - 1);
        float z = BoardGeometry.NearZ + (r * gap);
        bool middle = r >= 1 && r <= LastMiddle;
        if (!middle)
        {
            return [plan.Add(new PlanNode(nextId++, 0, z, PowerType.None, 0))];
        }

        // Two neighbouring rows can each move by at most half the spare gap, so they stay at least
        // the minimum spacing apart. A gap with nothing to spare gives no jitter.
        float jitter = Math.Clamp((gap - BoardGeometry.MinSpacing) / 2f, 0f, 0.6f);
        z += random.Range(-jitter, jitter);
        float half = BoardGeometry.HalfWidthAt(z);
        // The chance of three nodes grows with the level: level 20 gives 0.3 + 0.2 = 0.5.
        int count = random.Value() < 0.3f + (brief.Level / 100f) ? 3 : 2;
        var row = new List<PlanNode>();
        if (count == 2)
        {
            // The half-width is cut by 1.5 because the shared shift below can push the pair that
            // far to either side.
            float s = random.Range(5.5f, Math.Min(9f, half - 1.5f));
            float shift = random.Range(-1.5f, 1.5f);
            row.Add(plan.Add(new PlanNode(nextId++, -s + shift, z, PowerType.None, 0)));
            row.Add(plan.Add(new PlanNode(nextId++, s + shift, z, PowerType.None, 0)));
        }
        else
        {
            // On a narrow row the outer maximum keeps the upper bound from dropping below the
            // lower one.
            float s = random.Range(BoardGeometry.MinSpacing + 0.5f, Math.Max(BoardGeometry.MinSpacing + 0.5f, Math.Min(15f, half)));
            row.Add(plan.Add(new PlanNode(nextId++, -s, z, PowerType.None, 0)));
            row.Add(plan.Add(new PlanNode(nextId++, random.Range(-1f, 1f), z, PowerType.None, 0)));
            row.Add(plan.Add(new PlanNode(nextId++, s, z, PowerType.None, 0)));
        }

        free.AddRange(row);
        return row;
    }

    // Each node leads up to its nearest node of the next row and sometimes the second nearest; no node of the next row is left without a way in.
    private bool LinkUp(List<PlanNode> below, List<PlanNode> above)
    {
        foreach (var node in below)
        {
            var nearest = above.OrderBy(a => MathF.Abs(a.X - node.X)).ToList();
            node.LeadsTo(nearest[0].Id);
            if (nearest.Count > 1 && MathF.Abs(nearest[1].X - node.X) <= 16f && random.Value() < 0.55f)
            {
                node.LeadsTo(nearest[1].Id);
            }
        }

        foreach (var node in above)
        {
            // Choosing only by nearness from below can miss a node above, so its nearest lower
            // node gets an extra road.
            if (!below.Exists(b => b.Exits.Contains(node.Id)))
            {
                below.OrderBy(b => MathF.Abs(b.X - node.X)).First().LeadsTo(node.Id);
            }
        }

        return RemoveCrossings(below, above);
    }

    private bool RemoveCrossings(List<PlanNode> below, List<PlanNode> above)
    {
        // Each pass drops one road and looks again. Seven removals can still succeed; needing an
        // eighth ends the attempt.
        for (int guard = 0; guard < 8; guard++)
        {
            var roads = BoardGeometry.Roads(plan);
            var crossing = roads.SelectMany(a => roads.Where(b => BoardGeometry.Cross(a, b)).Select(b => (a, b))).FirstOrDefault();
            if (crossing == default)
            {
                return true;
            }

            var (from, to) = random.CoinFlip() ? crossing.a : crossing.b;
            // Both directions go, because a road left one way would still cross.
            from.Exits.Remove(to.Id);
            to.Exits.Remove(from.Id);
            if (below.Exists(b => b.Exits.Count == 0) || above.Exists(a => !below.Exists(b => b.Exits.Contains(a.Id))))
            {
                return false;
            }
        }

        return false;
    }

    private void LinkSideways(List<PlanNode> row)
    {
        for (int i = 0; i + 1 < row.Count; i++)
        {
            if (random.Value() < 0.4f)
            {
                row[i].LeadsTo(row[i + 1].Id);
                row[i + 1].LeadsTo(row[i].Id);
            }
        }
    }

    // A tempting side node that leads nowhere up: taking it strands the hero unless a sideways road saves him.
    private void MaybeDeadEnd()
    {
        if (LastMiddle < 2 || random.Value() > 0.25f)
        {
            return;
        }

        // The upper bound is exclusive, so the row above the chosen one is still a middle row,
        // never the goal or guard.
        int r = random.Range(1, LastMiddle);
        // A node qualifies only if each node of the next row has another way in from this row, so
        // cutting its upward exits orphans none of them.
        var candidates = rows[r].Where(n => rows[r + 1].TrueForAll(a => rows[r].Exists(b => b != n && b.Exits.Contains(a.Id)))).ToList();
        if (candidates.Count == 0)
        {
            return;
        }

        var node = candidates[random.Range(0, candidates.Count)];
        node.Exits.RemoveAll(id => rows[r + 1].Exists(a => a.Id == id));
    }

    private bool Fill()
    {
        var hero = rows[0][0];
        hero.Kind = PowerType.Hero;
        hero.Power = random.Range(brief.StartPowerLow, brief.StartPowerHigh + 1);
        PlaceGoal();
        if (!PlaceSpecials())
        {
            return false;
        }

        foreach (var node in free)
        {
            node.Kind = PickKind();
        }

        // Comes last because powers depend on the kinds. It covers middle rows only, leaving the
        // hero's and the goal fight's powers untouched.
        AssignPowers(hero.Power);
        return true;
    }

    private void PlaceGoal()
    {
        var top = rows[^1][0];
        if (!brief.PrincessGoal)
        {
            top.Kind = PowerType.Boss;
            Fight = top;
        }
        else
        {
            top.Kind = PowerType.Hostage;
            top.Power = 0;
            Fight = rows[^2][0];
            Fight.Kind = brief.Level % 2 == 0 ? PowerType.Boss : PowerType.Enemy;
        }

        Fight.Power = GoalTuner.Unbeatable;
        // On a princess level the requirement is the princess herself, not the guard.
        plan.Required.Add(top.Id);
    }

    private bool PlaceSpecials()
    {
        var wanted = new List<Feature>();
        foreach (var idea in new[] { Feature.Teleport, Feature.RoadSwitch, Feature.TrapSwitch, Feature.Lightning, Feature.Poison, Feature.Antidote })
        {
            if ((brief.Palette & idea) == 0)
            {
                continue;
            }

            // The new idea gets in even when two others were already picked; the rest need a free
            // place and a 35% roll.
            if (idea == brief.NewIdea || (wanted.Count < 2 && random.Value() < 0.35f))
            {
                wanted.Add(idea);
            }
        }

        if (wanted.Contains(Feature.Antidote) && !wanted.Contains(Feature.Poison))
        {
            // Poison goes in ahead of the antidote because the antidote is placed relative to an
            // existing poison node.
            wanted.Insert(wanted.IndexOf(Feature.Antidote), Feature.Poison);
        }

        foreach (var idea in wanted)
        {
            if (!Place(idea))
            {
                return false;
            }
        }

        return true;
    }

    private bool Place(Feature idea) => idea switch
    {
        Feature.Teleport => PlaceTeleport(),
        Feature.RoadSwitch => PlaceSwitch(PlanDevice.SwitchRoad),
        Feature.TrapSwitch => PlaceSwitch(PlanDevice.SwitchTrap),
        Feature.Lightning => Take(1, LastMiddle, PowerType.Lightning) is not null,
        Feature.Poison => Take(1, Math.Max(1, LastMiddle - 1), PowerType.Poison) is not null,
        _ => PlaceAntidote(),
    };

    private bool PlaceTeleport()
    {
        if (LastMiddle < 3)
        {
            return false;
        }

        var entry = Take(1, LastMiddle - 2, PowerType.Teleport);
        if (entry is null)
        {
            return false;
        }

        int entryRow = RowOf(entry);
        // The exit lies at least two rows above the entry, so the jump skips a row. It leaves the
        // pool with no kind and so ends with power 0.
        var exit = Take(entryRow + 2, LastMiddle, PowerType.None);
        if (exit is null)
        {
            return false;
        }

        entry.Exits.Clear();
        entry.Device = PlanDevice.Teleport;
        entry.DeviceLinks.Add(exit.Id);
        return true;
    }

    // The switch leads straight up to what it acts on: a closed reward for a road switch, a heavy trap for a trap switch.
    private bool PlaceSwitch(PlanDevice device)
    {
        var kind = device == PlanDevice.SwitchRoad ? PowerType.SwitchRoad : PowerType.SwitchTrap;
        var node = Take(1, LastMiddle - 1, kind);
        if (node is null)
        {
            return false;
        }

        int r = RowOf(node);
        // A target must be unclaimed and directly reachable from the switch; if there is none, the
        // whole attempt fails.
        var targets = rows[r + 1].Where(n => free.Contains(n) && node.Exits.Contains(n.Id)).ToList();
        if (targets.Count == 0)
        {
            return false;
        }

        var target = targets[random.Range(0, targets.Count)];
        free.Remove(target);
        node.Device = device;
        node.DeviceLinks.Add(target.Id);
        if (device == PlanDevice.SwitchRoad)
        {
            target.Status = 0;
            target.Kind = random.CoinFlip() ? PowerType.X : PowerType.army;
        }
        else
        {
            target.Kind = PowerType.Trap;
            heavyTraps.Add(target);
        }

        return true;
    }

    private bool PlaceAntidote()
    {
        var poison = plan.Nodes.Find(n => n.Kind == PowerType.Poison);
        return poison is not null && Take(RowOf(poison) + 1, LastMiddle, PowerType.Unpoison) is not null;
    }

    /// <summary>
    /// Claims a random unclaimed node within the inclusive row range and gives it the kind. An
    /// empty range, such as 2 to 1, yields null, which callers turn into a failed attempt.
    /// </summary>
    private PlanNode? Take(int fromRow, int toRow, PowerType kind)
    {
        var choices = free.Where(n => RowOf(n) >= fromRow && RowOf(n) <= toRow).ToList();
        if (choices.Count == 0)
        {
            return null;
        }

        var node = choices[random.Range(0, choices.Count)];
        free.Remove(node);
        node.Kind = kind;
        return node;
    }

    private int RowOf(PlanNode node) => rows.FindIndex(r => r.Contains(node));

    private PowerType PickKind()
    {
        var kinds = new List<(PowerType Kind, float Weight)> { (PowerType.army, 3f), (PowerType.Enemy, 3f) };
        if ((brief.Palette & Feature.Multiplier) != 0)
        {
            kinds.Add((PowerType.X, 1.5f));
        }

        if ((brief.Palette & Feature.Percent) != 0)
        {
            kinds.Add((PowerType.Percent, 1f));
        }

        if ((brief.Palette & Feature.Trap) != 0)
        {
            kinds.Add((PowerType.Trap, 1.5f));
        }

        if ((brief.Palette & Feature.Hostage) != 0)
        {
            kinds.Add((PowerType.Hostage, 1.5f));
        }

        return DesignDice.Weighted(random, kinds);
    }

    // Powers follow a rough estimate of what the hero carries on each row, so every kind matters there.
    private void AssignPowers(int start)
    {
        float estimate = start;
        for (int r = 1; r <= LastMiddle; r++)
        {
            foreach (var node in rows[r])
            {
                node.Power = PowerFor(node, estimate);
            }

            // A start of 10 gives estimates of 10, 14.5 and about 21 on rows 1 to 3.
            estimate *= 1.45f;
        }
    }

    /// <summary>
    /// With an estimate of 20, an ordinary trap is scaled between 4 and 12 and a heavy one between
    /// 18 and 32. A multiplier is 2 in about 60% of cases, and 4 appears only from level 30, in
    /// about 4%. Kinds without a number of their own, such as switches and teleports, get 0.
    /// </summary>
    private int PowerFor(PlanNode node, float estimate) => node.Kind switch
    {
        PowerType.army => Scaled(estimate, 0.3f, 0.9f),
        PowerType.Hostage => Scaled(estimate, 0.25f, 0.7f),
        PowerType.Enemy => Scaled(estimate, 0.45f, 0.95f),
        PowerType.Trap => heavyTraps.Contains(node) ? Scaled(estimate, 0.9f, 1.6f) : Scaled(estimate, 0.2f, 0.6f),
        PowerType.X => random.Value() < 0.6f ? 2 : random.Value() < 0.9f || brief.Level < 30 ? 3 : 4,
        PowerType.Percent => PercentChoices[random.Range(0, PercentChoices.Length)],
        PowerType.Lightning => Scaled(estimate, 0.3f, 0.9f),
        PowerType.Poison => Scaled(estimate, 0.1f, 0.25f),
        _ => 0,
    };

    private int Scaled(float estimate, float low, float high) => DesignDice.Scaled(random, estimate, low, high);
}
