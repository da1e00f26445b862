using Tarvok.Engine.Scene;

namespace Tarvok.Game.Modes.Path;

/// <summary>Marks the wall of a road switch; it carries no behaviour.</summary>
public sealed class Wall : Component
{
}
