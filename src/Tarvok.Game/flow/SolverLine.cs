using Tarvok.Engine.Content;
using Tarvok.Game.Level;
using Tarvok.Game.Level.Design;
using Tarvok.Game.Level.Design.Keys;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Flow;

/// <summary>
/// A shipped level's winning line as its mode's solver finds it: path nodes to tap by id, keys to pull by index, or rope
/// drops; <see cref="Crowd"/> is what stands on the board, by which the busiest level of a mode is chosen.
/// </summary>
public sealed record SolverLine(LevelFileKind Kind, int Level, int Crowd, IReadOnlyList<int> Moves, IReadOnlyList<RopeDrop> Drops)
{
    /// <summary>Moves in the line.</summary>
    public int Count => Kind == LevelFileKind.Rope ? Drops.Count : Moves.Count;

    /// <summary>The menu mode whose table starts the level.</summary>
    public int MenuMode => Kind switch
    {
        LevelFileKind.Key => MenuModes.Key,
        LevelFileKind.Rope => MenuModes.Rope,
        _ => MenuModes.Path,
    };

    /// <summary>The winning line of the shipped level of the kind with the most on its board.</summary>
    /// <exception cref="InvalidOperationException">No level of the kind is shipped, or its solver finds no win.</exception>
    public static SolverLine Busiest(LevelFileKind kind)
    {
        var content = ContentStore.BesideExecutable();
        int level = PlaySessionLevels.Busiest(content, kind) ?? throw new InvalidOperationException($"No shipped {kind} level.");
        var loaded = LevelLoader.Load(content, kind, level);
        int crowd = PlaySessionLevels.Crowd(loaded.Level!);
        return kind switch
        {
            LevelFileKind.Key => Won(KeySolver.Solve(KeyPuzzleReader.Read(loaded.Level!)), kind, level, crowd),
            LevelFileKind.Rope => new SolverLine(kind, level, crowd, [], RopeDrops(content, level)),
            _ => Won(PathSolver.Solve(PuzzleReader.Read(loaded.Level!)), kind, level, crowd),
        };
    }

    private static SolverLine Won(SolveResult result, LevelFileKind kind, int level, int crowd) =>
        result.Winnable ? new SolverLine(kind, level, crowd, result.WinningTaps, []) : throw NoWin(kind, level);

    // The rope solver plays its search in a game of its own, without a window.
    private static IReadOnlyList<RopeDrop> RopeDrops(ContentStore content, int level)
    {
        using var session = PlaySession.Open(seed: 1, content: content);
        return RopeSolver.Solve(session, level) is { Winnable: true } result ? result.Line : throw NoWin(LevelFileKind.Rope, level);
    }

    private static InvalidOperationException NoWin(LevelFileKind kind, int level) => new($"The solver finds no win for {kind} level {level}.");
}
