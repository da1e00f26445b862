using Tarvok.Game.Characters;
using Tarvok.Engine.Core;

namespace Tarvok.Game.Board;

/// <summary>
/// The heroes' turns toward their foes: each hero's end calls the hero callback, and the first one the fight callback.
/// Reused once every hero's turn has ended, so a fight allocates nothing.
/// </summary>
/// <remarks>Turns killed before their end leave the object to the collector.</remarks>
internal sealed class FightTurn
{
    private Action<Hero>? heroReady;
    private Action? fightReady;
    private int pending;
    private bool started;

    /// <summary>Makes <paramref name="turns"/> turns ahead and the state for <paramref name="heroes"/> heroes turning at once, so the first fights make none.</summary>
    public static void Reserve(int turns, int heroes)
    {
        FreeList<FightTurn>.Reserve(turns);
        FreeList<HeroTurn>.Reserve(heroes);
    }

    /// <summary>A turn for <paramref name="heroes"/> heroes.</summary>
    public static FightTurn Rent(Action<Hero> heroReady, Action? fightReady, int heroes)
    {
        var turn = FreeList<FightTurn>.Take();
        turn.heroReady = heroReady;
        turn.fightReady = fightReady;
        turn.pending = heroes;
        turn.started = false;
        return turn;
    }

    /// <summary>The state for one hero's turn, handed back to <see cref="HeroTurnEnded"/>.</summary>
    public object For(Hero hero)
    {
        var each = FreeList<HeroTurn>.Take();
        each.Turn = this;
        each.Hero = hero;
        return each;
    }

    /// <summary>What a hero's turn tween calls with the state from <see cref="For"/>.</summary>
    public static void HeroTurnEnded(object? state)
    {
        var each = (HeroTurn)state!;
        var (turn, hero) = (each.Turn!, each.Hero!);
        each.Turn = null;
        each.Hero = null;
        FreeList<HeroTurn>.Give(each);
        turn.Ready(hero);
    }

    private void Ready(Hero hero)
    {
        var onHero = heroReady!;
        var onFight = fightReady;
        bool first = !started;
        started = true;
        if (--pending == 0)
        {
            heroReady = null;
            fightReady = null;
            FreeList<FightTurn>.Give(this);
        }

        onHero(hero);
        if (first)
        {
            onFight?.Invoke();
        }
    }

    private sealed class HeroTurn
    {
        public FightTurn? Turn { get; set; }

        public Hero? Hero { get; set; }
    }
}
