using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;
using Tarvok.Game.Level;

namespace Tarvok.Game.Modes.Path;

/// <summary>Puts the path board's components on the pooled templates: the board, the three devices with the road switch's wall, the poison and the lightning strike.</summary>
public static class PathTemplates
{
    /// <summary>Name of the road switch's wall child.</summary>
    public const string WallName = "Wall";

    private static readonly Color WallStone = Color.FromHex("#8C7B6B");
    private static readonly Color WallCap = Color.FromHex("#5E5146");

    /// <summary>Hooks the components into the catalogue; call before the pool is built.</summary>
    public static void Register(TemplateCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        catalogue.Extend(nameof(BoardNodePool.BoardNode), root => root.AddComponent<BoardNode>());
        catalogue.Extend(BoardNodeUtil.TeleportTemplate, root => root.AddComponent<Teleport>());
        catalogue.Extend(BoardNodeUtil.SwitchRoadTemplate, root => root.AddComponent<SwitchRoad>().wall = BuildWall(root));
        catalogue.Extend(BoardNodeUtil.SwitchTrapTemplate, root => root.AddComponent<SwitchTrap>());
        catalogue.Extend("Toxic", root => root.AddComponent<Poison>());
        catalogue.Extend("Electro_Strike", root => root.AddComponent<Lightning>());
    }

    // A low stone wall across the road; the builder moves it over the node the switch opens.
    private static Transform BuildWall(SceneObject root)
    {
        var wall = root.Scene.CreateObject(WallName, root.Transform);
        wall.AddComponent<Wall>();
        MeshParts.Add(wall, "Stones", Shape.Cube, WallStone, new Vector3(0f, 0.6f, 0f), new Vector3(4.2f, 1.2f, 0.7f));
        MeshParts.Add(wall, "Cap", Shape.Cube, WallCap, new Vector3(0f, 1.3f, 0f), new Vector3(4.4f, 0.2f, 0.8f));
        return wall.Transform;
    }
}
