using Tarvok.Game.Modes.Key;

namespace Tarvok.Game.Level.Design.Keys;

/// <summary>The join by which the hero first leaves his start square when the solver's winning order is pulled.</summary>
public static class KeyFirstWay
{
    /// <summary>The two square ids of that join, the start's first; null when no winning order walks him off it.</summary>
    public static (int From, int To)? Of(KeyPuzzle puzzle)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        var state = KeyState.Start(puzzle);
        foreach (int key in KeySolver.Solve(puzzle).WinningTaps)
        {
            var pulled = KeyRules.Pull(puzzle, state, key);
            if (pulled.Resolved.Count > 0)
            {
                return FirstStep(puzzle, pulled.State, state.Current, pulled.Resolved[0]);
            }

            state = pulled.State;
        }

        return null;
    }

    // The board's own search run to the square he went for, over the joins as they stand once the key is out.
    private static (int, int)? FirstStep(KeyPuzzle puzzle, KeyState after, int start, int target)
    {
        var joins = after.Joins(puzzle);
        var path = new List<int>();
        if (!new SquareSearch<int>(square => joins[square]).Find(start, (square, _) => square == target, path) || path.Count < 2)
        {
            return null;
        }

        return (puzzle.Squares[path[0]].Id, puzzle.Squares[path[1]].Id);
    }
}
