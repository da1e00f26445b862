using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Level;

/// <summary>Adds primitive mesh parts below a template's structural children; a part takes its parent's layer.</summary>
internal static class MeshParts
{
    /// <summary>A mesh part under <paramref name="parent"/> at a local place, size and turn (degrees).</summary>
    public static SceneObject Add(
        SceneObject parent,
        string name,
        Shape shape,
        Color color,
        Vector3 at,
        Vector3 size,
        Vector3 turn = default,
        Color? glow = null)
    {
        var part = parent.Scene.CreateObject(name, parent.Transform);
        part.Layer = parent.Layer;
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = size;
        if (turn != Vector3.Zero)
        {
            part.Transform.LocalEulerAngles = turn;
        }

        var material = new Material(name, color);
        if (glow is { } emission)
        {
            material.Emission = emission;
        }

        part.AddComponent(new MeshRenderer { Shape = shape, SharedMaterial = material, SortingOrder = color.A < 1f ? 1 : 0 });
        return part;
    }

    /// <summary>A flat disc or ring lying on the ground under a figure or object.</summary>
    public static SceneObject Flat(SceneObject parent, string name, Shape shape, Color color, float diameter, float height = 0.02f) =>
        Add(parent, name, shape, color, new Vector3(0f, height, 0f), new Vector3(diameter, 1f, diameter));

    /// <summary>A world label on an object.</summary>
    public static void Label(SceneObject parent, string text, Color color, Vector3 at, float size)
    {
        var label = parent.Scene.CreateObject("Label", parent.Transform);
        label.Layer = parent.Layer;
        label.Transform.LocalPosition = at;
        label.AddComponent(new TextMesh { Text = text, Color = color, Size = size });
    }
}
