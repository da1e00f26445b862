using Tarvok.Engine.Core;
using Tarvok.Engine.Rendering;

namespace Tarvok.Game.Board;

/// <summary>Materials the board shares by name; colour themes may retint them.</summary>
public static class BoardMaterials
{
    /// <summary>The road strip of the path board.</summary>
    public static Material LineMat { get; } = new("LineMat", Color.FromHex("#D9C9A3"));
}
