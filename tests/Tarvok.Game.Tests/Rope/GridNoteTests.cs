/*
 * Checks how GridNote ranks its content and when it reports having nothing to offer. Each test has
 * the Note helper build a note with a StrongHold child, filled from words that name what stands
 * there. InitPriority then sets the rank, while IsNone also depends on the note's typePower.
 */
using Tarvok.Engine.Scene;
using Tarvok.Game.Board;
using Tarvok.Game.Characters;
using Tarvok.Game.Modes.Path;
using Tarvok.Game.Modes.Rope;

namespace Tarvok.Game.Tests.Rope;

/// <summary>A note's priority and whether it offers anything, by what stands on it.</summary>
public sealed class GridNoteTests
{
    /// <summary>
    /// With mixed content the higher rank wins: a boss beside a soldier gives 5, an item beside a
    /// trap gives 3. Priority 0 does not mean nothing to offer, since a soldier or hero has 0 and
    /// yet IsNone is false.
    /// </summary>
    [Theory]
    [InlineData("enemy", 5, false)]
    [InlineData("boss soldier", 5, false)]
    [InlineData("hostage", 3, false)]
    [InlineData("item trap", 3, false)]
    [InlineData("switchTrap", 3, false)]
    [InlineData("antidote", 3, false)]
    [InlineData("lightning", 3, false)]
    [InlineData("teleport", 3, false)]
    [InlineData("trap", 2, true)]
    [InlineData("poison", 2, true)]
    [InlineData("soldier", 0, false)]
    [InlineData("hero", 0, false)]
    [InlineData("", 0, true)]
    public void Priority_and_nothing_to_offer_follow_the_content(string content, int priority, bool none)
    {
        // Dropping empty entries turns the empty string into no words at all, which leaves the
        // hold bare.
        var note = Note(content.Split(' ', StringSplitOptions.RemoveEmptyEntries));

        note.InitPriority();

        Assert.Equal(priority, note.priority);
        Assert.Equal(none, note.IsNone());
    }

    [Fact]
    public void A_resolved_note_offers_nothing_and_a_soldiers_only_note_keeps_its_priority_until_reused()
    {
        var note = Note("enemy");
        // The enemy is still in the hold, so it is typePower alone that makes IsNone true here.
        note.typePower = PowerType.None;
        Assert.True(note.IsNone());

        var soldiers = Note("soldier");
        // No content in the table above yields 4, so finding it afterwards shows that InitPriority
        // wrote nothing. The soldier's 0 in that table is thus the starting value, which
        // clearWhenNewUse restores.
        soldiers.priority = 4;
        soldiers.InitPriority();
        Assert.Equal(4, soldiers.priority);
        soldiers.clearWhenNewUse();
        Assert.Equal(0, soldiers.priority);
    }

    private static GridNote Note(params string[] content)
    {
        var scene = new Scene();
        var obj = scene.CreateObject("GridNote");
        var holdObject = scene.CreateObject("StrongHold", obj.Transform);
        var hold = holdObject.AddComponent<StrongHold>();
        var note = obj.AddComponent<GridNote>();
        // Any value but None would let the content decide IsNone; with None the note would count
        // as resolved whatever stands on it.
        note.typePower = PowerType.Enemy;
        foreach (var word in content)
        {
            var thing = scene.CreateObject(word);
            // The word picks both the component and the place in the hold. Some places are lists
            // and others hold one thing, so a repeated word there replaces the first. Antidote,
            // lightning and poison are bare transforms without a component.
            switch (word)
            {
                case "enemy": hold.listEnemy.Add(thing.AddComponent<BaseEnemy>()); break;
                case "boss": hold.listBoss.Add(thing.AddComponent<BaseBoss>()); break;
                case "soldier": hold.listArmys.Add(thing.AddComponent<Army>()); break;
                case "hero": hold.listHeros.Add(thing.AddComponent<Hero>()); break;
                case "hostage": hold.listHostage.Add(thing.AddComponent<BaseHostage>()); break;
                case "item": hold.listItems.Add(thing.AddComponent<BaseItem>()); break;
                case "trap": hold.listTraps.Add(thing.AddComponent<BaseTrap>()); break;
                case "switchTrap": hold.switchTrap = thing.AddComponent<SwitchTrap>(); break;
                case "teleport": hold.teleport = thing.AddComponent<Teleport>(); break;
                case "antidote": hold.unPoison = thing.Transform; break;
                case "lightning": hold.lightning = thing.Transform; break;
                case "poison": hold.poison = thing.Transform; break;
            }
        }

        return note;
    }
}
