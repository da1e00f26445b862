using Tarvok.Engine.Scene;

namespace Tarvok.Game.Modes.Rope;

/// <summary>A marker for a rope end while a level is laid out; the game does not read it.</summary>
public sealed class Knot : Component
{
    /// <summary>Unused status.</summary>
    public int status { get; set; }
}
