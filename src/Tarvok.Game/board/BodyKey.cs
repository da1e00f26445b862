using Tarvok.Engine.Scene;

namespace Tarvok.Game.Board;

/// <summary>Marks a key's body; it carries no state and nothing calls it.</summary>
public sealed class BodyKey : Component
{
}
