using System.Numerics;
using Tarvok.Game.Board;

namespace Tarvok.Game.Level;

/// <summary>The path node's pillar: where its disc top stands over the node's pivot and how far its tap box reaches; its look, its collider and anything that aims a tap share these.</summary>
public static class NodeGeometry
{
    /// <summary>Height of the disc top over the pivot: the builders stand figures at +10 and lay the roads just under it.</summary>
    public const float TopHeight = 10f;

    /// <summary>Diameter of the disc top; the largest group of figures stands within it.</summary>
    public const float TopDiameter = 4.8f;

    /// <summary>Thickness of the disc top over its column.</summary>
    public const float CapThickness = 0.6f;

    /// <summary>Where the column starts, on the ground under the boards.</summary>
    public const float Foot = -0.2f;

    /// <summary>How far above the disc the tap box reaches: over the heads of the soldiers, low enough to leave the near rim of the disc behind free; a ray through a taller boss's head drops into the box behind him.</summary>
    public const float FigureReach = 3.6f;

    /// <summary>Side of the tap box: a little wider than the disc so a tap on its rim counts.</summary>
    public const float TapWidth = 5f;

    /// <summary>Where a player taps to choose <paramref name="node"/>: the centre of a path node's disc top, the pivot of a flat key or rope node.</summary>
    /// <remarks>A path node's pivot lies at the foot of its pillar, which a nearer pillar may hide from the camera.</remarks>
    public static Vector3 TapPoint(BaseNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        var pivot = node.Transform.Position;
        return node is NodeCircle ? pivot + new Vector3(0f, TopHeight, 0f) : pivot;
    }
}
