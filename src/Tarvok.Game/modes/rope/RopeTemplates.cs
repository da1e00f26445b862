using System.Numerics;
using Tarvok.Engine.Physics;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;
using Tarvok.Game.Level;

namespace Tarvok.Game.Modes.Rope;

/// <summary>Puts the rope board's components on the pooled templates: the board with its grid and input, the pegs and the ropes.</summary>
public static class RopeTemplates
{
    /// <summary>Template of a peg.</summary>
    public const string PegTemplate = "Node";

    /// <summary>Template of a rope.</summary>
    public const string RopeTemplate = "Line";

    /// <summary>Template of a wall.</summary>
    public const string WallTemplate = "Wall";

    /// <summary>Template of a ground piece.</summary>
    public const string GroundTemplate = "Ground";

    /// <summary>Template of a pivot.</summary>
    public const string PivotTemplate = "Pivot";

    /// <summary>Name of the board's wide ground under the pointer.</summary>
    public const string DragPlaneName = "DragPlane";

    /// <summary>Half the edge of the square the pointer can drag a rope end over.</summary>
    public const float DragPlaneHalf = 200f;

    /// <summary>Hooks the components into the catalogue; call before the pool is built.</summary>
    public static void Register(TemplateCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        catalogue.Extend(nameof(BoardNodePool.GridBoard), Board);
        catalogue.Extend(PegTemplate, root => root.AddComponent<NoteLine>().line = root.Transform.Find(TemplateChildren.PegLine)?.SceneObject);
        catalogue.Extend(RopeTemplate, Rope);
    }

    private static void Board(SceneObject root)
    {
        var holder = root.Scene.CreateObject(BaseGrid.GridChildName, root.Transform);
        holder.AddComponent<Grid>();
        holder.AddComponent<Pathfinding>();

        // The pointer drags over the ground wherever the level's own ground pieces are missing.
        var plane = root.Scene.CreateObject(DragPlaneName, root.Transform);
        plane.Layer = Layers.Define(TemplateLayers.Ground);
        var box = plane.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, -0.05f, 0f);
        box.Size = new Vector3(DragPlaneHalf * 2f, 0.1f, DragPlaneHalf * 2f);
        root.AddComponent<BaseGrid>();
        root.AddComponent<RopeController>();
    }

    private static void Rope(SceneObject root)
    {
        var rope = root.AddComponent<Rope>();
        rope.line = root.Transform.Find(TemplateChildren.RopeBar);
        rope.note[0] = root.Transform.Find(TemplateChildren.RopeEnd0);
        rope.note[1] = root.Transform.Find(TemplateChildren.RopeEnd1);
        rope.meshLine = rope.line?.SceneObject.GetComponentInChildren<MeshRenderer>(includeInactive: true);
    }
}
