using Tarvok.Game.Board;

namespace Tarvok.Game.Level.Design;

/// <summary>What a rope level puts in one pen: a note's kind and power, a trap on the way in, or a teleport into a closed room.</summary>
/// <param name="Kind">The pen's note; <see cref="PowerType.Teleport"/> for a teleport whose room holds <paramref name="Room"/>.</param>
/// <param name="TrapPower">Power of a trap standing in front of the opening; 0 for none.</param>
public sealed record RopePenContent(PowerType Kind, int Power, int TrapPower = 0, RopePenContent? Room = null)
{
    /// <summary>A note the win needs: fights and the princess.</summary>
    public bool IsGoal => Kind is PowerType.Enemy or PowerType.Boss || (Kind == PowerType.Hostage && Power == 0);
}
