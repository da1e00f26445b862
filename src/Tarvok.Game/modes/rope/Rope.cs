using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Modes.Rope;

/// <summary>A rope: a straight bar between two end handles, each tied to a peg.</summary>
public sealed class Rope : Component
{
    /// <summary>Thickness of the bar, which blocks the cells it lies over.</summary>
    public const float Thickness = 0.75f;

    /// <summary>The rope's normal colour.</summary>
    public static readonly Color NormalColor = new(0.3098039f, 0.5686275f, 0.5882353f);

    /// <summary>The colour of a rope that cannot lie where it is dragged.</summary>
    public static readonly Color BlockedColor = new(0.8584906f, 0.1174351f, 0.1661624f);

    /// <summary>The bar stretched between the ends.</summary>
    public Transform? line { get; set; }

    /// <summary>The pegs the two ends are tied to.</summary>
    public Transform[] startPoint { get; set; } = [];

    /// <summary>The two end handles the player grabs.</summary>
    public Transform?[] note { get; } = new Transform?[2];

    /// <summary>The two end positions, refreshed by <see cref="UpdateLine"/>.</summary>
    public Vector3[] points { get; } = new Vector3[2];

    /// <summary>The bar's renderer.</summary>
    public MeshRenderer? meshLine { get; set; }

    /// <summary>The index in <see cref="startPoint"/> of the peg <paramref name="end"/> is tied to, or -1 for another object.</summary>
    public int EndIndex(Transform end) => end == note[0] ? 0 : end == note[1] ? 1 : -1;

    /// <summary>Puts the ends on their pegs and stretches the bar between them.</summary>
    public void InitRope()
    {
        if (note[0] is not { } first || note[1] is not { } second || startPoint.Length != 2)
        {
            return;
        }

        first.Position = startPoint[0].Position;
        second.Position = startPoint[1].Position;
        UpdateLine();
    }

    /// <summary>The bar looks from one end to the other, stands midway and is as long as the ends are apart.</summary>
    public void UpdateLine()
    {
        if (note[0] is not { } first || note[1] is not { } second || line is null)
        {
            return;
        }

        points[0] = first.Position;
        points[1] = second.Position;
        var along = points[0] - points[1];
        float length = along.Length();
        if (length > 1e-5f)
        {
            line.Rotation = Rotations.LookRotation(along / length);
        }

        line.Position = (points[0] + points[1]) * 0.5f;
        line.LocalScale = new Vector3(Thickness, Thickness, length);
    }

    /// <summary>The normal colour, or red where the rope cannot lie.</summary>
    public void SetColor(bool p0)
    {
        if (meshLine is null)
        {
            return;
        }

        var shown = p0 ? NormalColor : BlockedColor;
        if (meshLine.Material.Color != shown)
        {
            meshLine.Material.Color = shown;
        }
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        meshLine ??= line?.SceneObject.GetComponentInChildren<MeshRenderer>(includeInactive: true);
        SetColor(true);
    }
}
