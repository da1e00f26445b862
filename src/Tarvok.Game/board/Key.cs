using Tarvok.Engine.Scene;

namespace Tarvok.Game.Board;

/// <summary>Placeholder until the key board lands: a key of the key board, known here only so boards can list keys.</summary>
public sealed class Key : Component
{
}
