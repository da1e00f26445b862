using Tarvok.Engine.Scene;

namespace Tarvok.Game.Characters;

/// <summary>An empty marker component carried by some figure templates.</summary>
public sealed class BaseChar : Component
{
}
