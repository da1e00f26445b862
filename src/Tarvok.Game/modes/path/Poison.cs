using Tarvok.Engine.Scene;

namespace Tarvok.Game.Modes.Path;

/// <summary>Marks a poison object; it carries no behaviour.</summary>
public sealed class Poison : Component
{
}
