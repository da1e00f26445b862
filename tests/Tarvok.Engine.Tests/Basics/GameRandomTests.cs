/*
 * Captures a GameRandom part-way through its sequence, disturbs it, restores it and compares the
 * draws that follow.
 */
using Tarvok.Engine.Core;

namespace Tarvok.Engine.Tests.Basics;

/// <summary>A captured place in the random sequence brings back the same draws.</summary>
public sealed class GameRandomTests
{
    [Fact]
    public void Restoring_a_captured_place_draws_the_same_numbers_again()
    {
        var random = new GameRandom(7);
        // One draw first, so that the captured place isn't the start and reseeding with 7 alone
        // would not reach it.
        random.Range(0, 100);
        var place = random.Capture();
        int[] first = [random.Range(0, 1000), random.Range(0, 1000), random.Range(0, 1000)];

        random.Reseed(99);
        random.Restore(place);
        int[] again = [random.Range(0, 1000), random.Range(0, 1000), random.Range(0, 1000)];

        Assert.Equal(first, again);
        // Restore also brings back the seed, which Reseed had changed to 99.
        Assert.Equal(7, random.Seed);
    }
}
