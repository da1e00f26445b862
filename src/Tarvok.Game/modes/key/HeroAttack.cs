using Tarvok.Game.Board;
using Tarvok.Game.Characters;
using Tarvok.Engine.Core;

namespace Tarvok.Game.Modes.Key;

/// <summary>A hero's turn toward the foes ends: he attacks and, while the level is still on, the fight's timer starts. Reused once it has run.</summary>
/// <remarks>A turn killed before its end leaves the object to the collector.</remarks>
internal sealed class HeroAttack
{
    private BoardRun? run;
    private Hero? hero;
    private NodeSquare? cur;
    private NodeSquare? target;
    private bool checkEnd;

    public static HeroAttack Rent(BoardKeyMode board, Hero hero, NodeSquare cur, NodeSquare target, bool checkEnd)
    {
        var attack = FreeList<HeroAttack>.Take();
        attack.run = board.CurrentRun;
        attack.hero = hero;
        attack.cur = cur;
        attack.target = target;
        attack.checkEnd = checkEnd;
        return attack;
    }

    /// <summary>What the turn tween calls with the state from <see cref="Rent"/>.</summary>
    public static void Attack(object? state)
    {
        var attack = (HeroAttack)state!;
        var (levelRun, attacker, from, to, own) = (attack.run!, attack.hero!, attack.cur!, attack.target!, attack.checkEnd);
        attack.run = null;
        attack.hero = null;
        attack.cur = null;
        attack.target = null;
        FreeList<HeroAttack>.Give(attack);

        attacker.OnAttack();
        if (levelRun.IsCurrent)
        {
            ((BoardKeyMode)levelRun.Board).OnBattle(from, to, own);
        }
    }
}
