/*
 * Checks the arithmetic of PowerMerge.NewPower by itself, with no scene or figures. Table lists
 * kind, group power, node power and expected result, and one theory runs through it. A separate
 * test fixes the order of multiplying and dividing for percentages.
 */
using Tarvok.Game.Board;

namespace Tarvok.Game.Tests.Board;

public sealed class PowerMergeTests
{
    /// <summary>
    /// A lost fight gives 0 against an enemy, but a boss subtracts in full, so 10 against 15 is -5.
    /// The limit rows need arithmetic wider than 32 bits: 100000000 × 50 leaves the int range
    /// although the result, 50000000, fits. Comparing int.MinValue + 1 with int.MaxValue by a
    /// 32-bit subtraction would wrap to 2 and look like a win. For the boss, 5 minus int.MinValue
    /// is above the range and stops at int.MaxValue.
    /// </summary>
    public static TheoryData<PowerType, int, int, int> Table => new()
    {
        // Fights: equal power loses, a beaten group is absorbed, a beaten boss costs its power.
        { PowerType.Enemy, 10, 10, 0 },
        { PowerType.Enemy, 10, 9, 19 },
        { PowerType.Enemy, 10, 25, 0 },
        { PowerType.Boss, 10, 9, 1 },
        { PowerType.Boss, 10, 10, 0 },
        { PowerType.Boss, 10, 15, -5 },
        { PowerType.Trap, 10, 10, 0 },
        { PowerType.Trap, 10, 3, 7 },
        { PowerType.Poison, 10, 10, 0 },
        { PowerType.Poison, 20, 5, 15 },

        // Gains and changes.
        { PowerType.army, 10, 5, 15 },
        { PowerType.Hostage, 10, 0, 10 },
        { PowerType.Hostage, 10, 4, 14 },
        { PowerType.X, 10, 3, 30 },
        { PowerType.X, -4, 3, -12 },
        { PowerType.Percent, 7, 50, 3 },
        { PowerType.Percent, -7, 50, -3 },
        { PowerType.Percent, 10, 0, 0 },

        // Kinds that carry the power over.
        { PowerType.None, 10, 99, 10 },
        { PowerType.Hero, 10, 99, 10 },
        { PowerType.Unpoison, 10, 4, 10 },
        { PowerType.Teleport, 10, 4, 10 },
        { PowerType.SwitchRoad, 10, 4, 10 },
        { PowerType.SwitchTrap, 10, 4, 10 },
        { PowerType.Lightning, 10, 4, 10 },
        { PowerType.TrapNotDestroy, 10, 4, 10 },

        // Overflow saturates at the 32-bit range instead of wrapping the sign.
        { PowerType.army, int.MaxValue, 1, int.MaxValue },
        { PowerType.Hostage, int.MaxValue - 1, 5, int.MaxValue },
        { PowerType.Enemy, int.MaxValue, 100, int.MaxValue },
        { PowerType.Enemy, int.MinValue + 1, int.MaxValue, 0 },
        { PowerType.X, 100_000, 100_000, int.MaxValue },
        { PowerType.X, -100_000, 100_000, int.MinValue },
        { PowerType.Percent, 100_000_000, 50, 50_000_000 },
        { PowerType.Percent, int.MaxValue, 200, int.MaxValue },
        { PowerType.Trap, int.MinValue, 1, int.MinValue },
        { PowerType.Boss, 5, int.MinValue, int.MaxValue },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void New_power_follows_the_merge_table(PowerType kind, int group, int node, int expected) =>
        Assert.Equal(expected, PowerMerge.NewPower(kind, group, node));

    [Fact]
    public void Percent_product_is_taken_before_the_division()
    {
        // 50 × 3 / 100 = 1; dividing 50 by 100 first would leave nothing.
        Assert.Equal(1, PowerMerge.NewPower(PowerType.Percent, 3, 50));
    }
}
