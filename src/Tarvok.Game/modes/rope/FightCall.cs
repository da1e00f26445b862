using System.Numerics;
using Tarvok.Game.Characters;
using Tarvok.Engine.Core;

namespace Tarvok.Game.Modes.Rope;

/// <summary>
/// A deferred step of a rope fight as one cached delegate: a hero's attack after his turn, the foes' attack round, the
/// decision when the fight's timer runs out, or the beaten group's hand-over after its fall. Steps of a level that has
/// been left do nothing; the object goes back to the pool after its last call, so a fight allocates nothing.
/// </summary>
/// <remarks>A call that never comes (a timer dropped by a restart, a turn killed) leaves its object to the collector.</remarks>
internal sealed class FightCall
{
    private readonly Action call;
    private readonly Action<Hero> heroCall;
    private BaseGrid? board;
    private GridNote? target;
    private Vector3 spot;
    private Step step;
    private int run;
    private int calls;
    private int allPower;
    private bool isCheckMove;

    // Made by the free list only; everyone else rents one.
    public FightCall()
    {
        call = Call;
        heroCall = HeroTurned;
    }

    private enum Step
    {
        HeroAttack,
        AttackRound,
        Decision,
        Beaten,
    }

    /// <summary>What each of <paramref name="heroes"/> heroes' turns calls: he attacks and, while the level is on, one more attack round starts.</summary>
    public static Action<Hero> HeroAttack(BaseGrid board, GridNote target, int heroes) => Rent(board, Step.HeroAttack, target, heroes).heroCall;

    /// <summary>The state of an attack round on <paramref name="target"/>, for <see cref="Run"/>.</summary>
    public static object AttackRound(BaseGrid board, GridNote target) => Rent(board, Step.AttackRound, target, 1);

    /// <summary>The fight's decision when its timer runs out.</summary>
    public static Action Decision(BaseGrid board, GridNote target, int allPower, bool isCheckMove)
    {
        var decision = Rent(board, Step.Decision, target, 1);
        decision.allPower = allPower;
        decision.isCheckMove = isCheckMove;
        return decision.call;
    }

    /// <summary>The beaten group's hand-over once it has fallen at <paramref name="spot"/>.</summary>
    public static Action Beaten(BaseGrid board, GridNote target, Vector3 spot, bool isCheckMove)
    {
        var beaten = Rent(board, Step.Beaten, target, 1);
        beaten.spot = spot;
        beaten.isCheckMove = isCheckMove;
        return beaten.call;
    }

    /// <summary>Runs the step whose state <see cref="AttackRound"/> gave.</summary>
    public static void Run(object? state) => ((FightCall)state!).Call();

    private static FightCall Rent(BaseGrid board, Step step, GridNote target, int calls)
    {
        var pending = FreeList<FightCall>.Take();
        pending.board = board;
        pending.step = step;
        pending.target = target;
        pending.run = board.levelRun;
        pending.calls = calls;
        return pending;
    }

    private void HeroTurned(Hero hero)
    {
        hero.OnAttack();
        Call();
    }

    private void Call()
    {
        var (grid, foe, at, kind, power, checkMove) = (board!, target!, spot, step, allPower, isCheckMove);
        bool current = run == grid.levelRun;
        if (--calls <= 0)
        {
            board = null;
            target = null;
            FreeList<FightCall>.Give(this);
        }

        switch (kind)
        {
            case Step.HeroAttack when current:
                grid.StartAttackRound(foe);
                break;
            case Step.AttackRound:
                grid.AttackRound(foe);
                break;
            case Step.Decision when current:
                grid.WaitEndBattle(power, foe, checkMove);
                break;
            case Step.Beaten when current:
                grid.TakeBeatenGroup(foe, at, checkMove);
                break;
        }
    }
}
