using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Board;

/// <summary>A road segment of the path board's scenery; no play logic reads it.</summary>
public sealed class LineNode : Component
{
    /// <summary>One end, left unset by the builder.</summary>
    public NodeCircle? node1 { get; set; }

    /// <summary>The other end, left unset by the builder.</summary>
    public NodeCircle? node2 { get; set; }

    /// <summary>The child carrying the visible strip.</summary>
    public SceneObject? line { get; set; }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        var strip = line?.GetComponentInChildren<MeshRenderer>(includeInactive: true);
        strip?.SharedMaterial = BoardMaterials.LineMat;
    }
}
