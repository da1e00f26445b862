namespace Tarvok.Game.Modes.Rope;

/// <summary>A rope fight's decision when its timer runs out, as one cached delegate; it decides only while the board is on the level the fight began in, and goes back to the pool when called.</summary>
/// <remarks>A call that never comes (a timer dropped by a restart) leaves its object to the collector.</remarks>
internal sealed class BattleDecision
{
    [ThreadStatic]
    private static Stack<BattleDecision>? free;

    private readonly Action call;
    private BaseGrid? board;
    private int run;
    private GridNote? target;
    private int allPower;
    private bool isCheckMove;

    private BattleDecision()
    {
        call = Call;
    }

    /// <summary>The delegate that decides the fight with <paramref name="target"/> once.</summary>
    public static Action Rent(BaseGrid board, GridNote target, int allPower, bool isCheckMove)
    {
        var decision = free is { Count: > 0 } pool ? pool.Pop() : new BattleDecision();
        decision.board = board;
        decision.run = board.levelRun;
        decision.target = target;
        decision.allPower = allPower;
        decision.isCheckMove = isCheckMove;
        return decision.call;
    }

    private void Call()
    {
        var (grid, foe, power, checkMove) = (board!, target!, allPower, isCheckMove);
        bool current = run == grid.levelRun;
        board = null;
        target = null;
        (free ??= new()).Push(this);
        if (current)
        {
            grid.WaitEndBattle(power, foe, checkMove);
        }
    }
}
