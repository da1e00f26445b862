using System.Numerics;
using Tarvok.Engine.Physics;
using Tarvok.Engine.Scene;
using Tarvok.Game.Level;
using Tarvok.Game.Modes.Rope;

namespace Tarvok.Game.Tests.Rope;

/// <summary>A headless scene with a grid and its search, and walls and rope bars laid the way rope levels lay them.</summary>
public sealed class GridWorld
{
    public GridWorld()
    {
        var obj = Scene.CreateObject("Grid");
        Grid = obj.AddComponent<Grid>();
        Search = obj.AddComponent<Pathfinding>();
    }

    public Scene Scene { get; } = new();

    public Grid Grid { get; }

    public Pathfinding Search { get; }

    /// <summary>A wall: a box of the given size centred at its position, turned about y.</summary>
    public BoxCollider Wall(Vector3 at, Vector3 size, float yaw = 0f)
    {
        var obj = Scene.CreateObject("Wall");
        obj.Layer = Layers.Define(TemplateLayers.Wall);
        obj.Transform.Position = at;
        obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        obj.Transform.LocalScale = size;
        return obj.AddComponent<BoxCollider>();
    }

    /// <summary>A rope bar 0.75 thick between two ends.</summary>
    public BoxCollider RopeBar(Vector3 a, Vector3 b)
    {
        var obj = Scene.CreateObject("Bar");
        obj.Layer = Layers.Define(TemplateLayers.Rope);
        obj.Transform.Position = (a + b) / 2f;
        var along = a - b;
        float yaw = MathF.Atan2(along.X, along.Z);
        obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
        obj.Transform.LocalScale = new Vector3(0.75f, 0.75f, along.Length());
        return obj.AddComponent<BoxCollider>();
    }

    /// <summary>A collider on a layer the grid does not block on.</summary>
    public BoxCollider Other(Vector3 at, Vector3 size, string layer)
    {
        var obj = Scene.CreateObject(layer);
        obj.Layer = Layers.Define(layer);
        obj.Transform.Position = at;
        obj.Transform.LocalScale = size;
        return obj.AddComponent<BoxCollider>();
    }

    /// <summary>Lays the grid over the rectangle and builds it.</summary>
    public Grid Cover(Vector3 centre, float width, float depth)
    {
        Grid.Cover(centre, new Vector2(width, depth));
        return Grid;
    }

    /// <summary>The cells as "#" for blocked and "." for free, top row (largest z) first.</summary>
    public string Picture()
    {
        var rows = new List<string>();
        for (int y = Grid.iGridSizeY - 1; y >= 0; y--)
        {
            var row = new char[Grid.iGridSizeX];
            for (int x = 0; x < Grid.iGridSizeX; x++)
            {
                row[x] = Grid.NodeArray[x, y].bIsWall ? '.' : '#';
            }

            rows.Add(new string(row));
        }

        return string.Join('\n', rows);
    }

    /// <summary>The centre of cell [x, y].</summary>
    public Vector3 At(int x, int y) => Grid.NodeArray[x, y].vPosition;
}
