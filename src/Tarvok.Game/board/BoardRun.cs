namespace Tarvok.Game.Board;

/// <summary>One level's run of a board: a timer or delayed call holding it finds out whether that level is still on.</summary>
public sealed class BoardRun(BaseBoard board, int run)
{
    /// <summary>The board that ran the level.</summary>
    public BaseBoard Board { get; } = board;

    /// <summary>The board's <see cref="BaseBoard.levelRun"/> then.</summary>
    public int Run { get; } = run;

    /// <summary>Whether the board is still on that level.</summary>
    public bool IsCurrent => Board.levelRun == Run;
}
