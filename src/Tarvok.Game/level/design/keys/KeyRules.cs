using Tarvok.Game.Board;

namespace Tarvok.Game.Level.Design.Keys;

/// <summary>The key board's rules as a pure function of a state and a pull: the joins, every enemy's action, the hero's walk and each resolution.</summary>
/// <remarks>
/// A pull runs the whole turn at once: the enemy squares act in board order, then the hero walks on from square to
/// square until nothing is reachable, a resolution stops him, or the level ends. An enemy group that reaches the
/// princess loses the level at once, and a poison tick that leaves the hero below 0 loses it before the move.
/// </remarks>
public static class KeyRules
{
    /// <summary>True for the kinds whose squares start with a path holding just themselves.</summary>
    public static bool StartsWithOwnPath(PowerType kind) => kind is PowerType.army or PowerType.Trap or PowerType.X
        or PowerType.Percent or PowerType.Hostage or PowerType.SwitchTrap or PowerType.Lightning or PowerType.Teleport
        or PowerType.Poison or PowerType.Unpoison;

    /// <summary>Fills <paramref name="keys"/> with the keys that can still be pulled, in file order; none once the level is won.</summary>
    public static void OpenKeys(KeyPuzzle puzzle, KeyState state, List<int> keys)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(keys);
        keys.Clear();
        if (state.Required == 0)
        {
            return;
        }

        for (int k = 0; k < puzzle.Keys.Count; k++)
        {
            if (!state.IsPulled(k))
            {
                keys.Add(k);
            }
        }
    }

    /// <summary>The result of pulling the key with index <paramref name="key"/>; the given state is left unchanged.</summary>
    public static KeyMoveResult Pull(KeyPuzzle puzzle, KeyState state, int key)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        ArgumentNullException.ThrowIfNull(state);
        if (key < 0 || key >= puzzle.Keys.Count || state.IsPulled(key) || state.Required == 0)
        {
            return new KeyMoveResult(MoveOutcome.Illegal, KeyLoss.None, state, []);
        }

        var turn = new KeyTurn(puzzle, state.Clone());
        return turn.Run(key);
    }

    /// <summary>The hero's new power when he of power <paramref name="hero"/> reaches a square of the kind, power and alliance sum given.</summary>
    public static int NewPower(PowerType kind, int hero, int power, int allianceSum) => kind switch
    {
        PowerType.army or PowerType.Hostage => PowerMerge.Saturate((long)hero + power),
        PowerType.Enemy => allianceSum < hero ? PowerMerge.Saturate((long)hero + allianceSum) : Math.Max(0, PowerMerge.Saturate((long)hero - allianceSum)),
        PowerType.Trap or PowerType.Poison => PowerMerge.Saturate((long)hero - power),
        PowerType.Boss => PowerMerge.Saturate((long)hero - allianceSum),
        PowerType.X => PowerMerge.Saturate((long)hero * power),
        PowerType.Percent => PowerMerge.Saturate((long)hero * power / 100),
        _ => hero,
    };

    /// <summary>The indexes of the set bits of a mask, lowest first.</summary>
    public static IEnumerable<int> Members(uint mask)
    {
        while (mask != 0)
        {
            int bit = System.Numerics.BitOperations.TrailingZeroCount(mask);
            yield return bit;
            mask &= mask - 1;
        }
    }

    /// <summary>A power less what is taken, saturated at the 32-bit range.</summary>
    public static int Minus(int value, int taken) => PowerMerge.Saturate((long)value - taken);
}
