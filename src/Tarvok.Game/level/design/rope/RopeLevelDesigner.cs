using Tarvok.Engine.Core;
using Tarvok.Game.Board;

namespace Tarvok.Game.Level.Design;

/// <summary>Lays a rope level out: the hero in the middle, one pen per content round him, traps before openings, teleport rooms in the corners.</summary>
public static class RopeLevelDesigner
{
    // The exit and the note of a teleport room stand apart, so a walk from one to the other has cells to cover.
    private const float RoomSpread = 1.5f;

    /// <summary>The plan of level <paramref name="level"/> with the hero's power and the pens' contents; pens take slots, and their ropes places in the file, in orders drawn from the random source.</summary>
    public static RopePlan Build(int level, int hero, IReadOnlyList<RopePenContent> contents, GameRandom random)
    {
        ArgumentNullException.ThrowIfNull(contents);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(contents.Count, RopePens.Slots.Count);
        var plan = new RopePlan(level, GoalText(contents));
        plan.Notes.Add(new PlanNode(0, 0f, 0f, PowerType.Hero, hero));
        var slots = RopePens.Slots.ToList();
        Shuffle(slots, random);

        // The recipes list gains before fights; the file should not tell the order to open them.
        var pens = contents.ToList();
        Shuffle(pens, random);
        int rooms = 0;
        for (int i = 0; i < pens.Count; i++)
        {
            var content = pens[i];
            var slot = slots[i];
            RopePens.AddPen(plan, slot);
            var note = Add(plan, slot.Centre.X, slot.Centre.Y, content.Kind, content.Power);
            if (content.Room is { } inside)
            {
                var room = RopePens.RoomSlots[rooms++];
                RopePens.AddRoom(plan, room);
                var exit = Add(plan, room.X, room.Y - RoomSpread, PowerType.None, 0);
                var held = Add(plan, room.X, room.Y + RoomSpread, inside.Kind, inside.Power);
                note.Device = PlanDevice.Teleport;
                note.DeviceLinks.Add(exit.Id);
                Require(plan, held, inside);
            }

            if (content.TrapPower > 0)
            {
                var front = RopePens.InFront(slot);
                Add(plan, front.X, front.Y, PowerType.Trap, content.TrapPower);
            }

            Require(plan, note, content);
        }

        return plan;
    }

    private static PlanNode Add(RopePlan plan, float x, float z, PowerType kind, int power)
    {
        var note = new PlanNode(plan.NextNoteId, x, z, kind, power);
        plan.Notes.Add(note);
        return note;
    }

    private static void Require(RopePlan plan, PlanNode note, RopePenContent content)
    {
        if (content.IsGoal)
        {
            plan.Required.Add(note.Id);
        }
    }

    private static string GoalText(IReadOnlyList<RopePenContent> pens)
    {
        var all = pens.Select(p => p.Room ?? p).ToList();
        return all.Any(p => p.Kind == PowerType.Hostage && p.Power == 0) ? GoalTexts.SavePrincess
            : all.Any(p => p.Kind == PowerType.Boss) ? GoalTexts.KillBoss
            : GoalTexts.DefeatEnemies;
    }

    private static void Shuffle<T>(List<T> items, GameRandom random)
    {
        for (int i = items.Count - 1; i > 0; i--)
        {
            int j = random.Range(0, i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }
}
