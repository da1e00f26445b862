using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Board;

/// <summary>Builds the health bars: the world-space bar over a boss (and, with the UI, the HUD's two-sided fight bar).</summary>
public static class HealthBarView
{
    /// <summary>Template name of the world-space boss bar.</summary>
    public const string BossHpBarTemplate = "BossHpBar";

    private const float BarWidth = 3f;
    private const float BarHeight = 0.35f;

    /// <summary>The boss bar: child 0 the frame with the fill as its child 0, child 1 the number.</summary>
    public static SceneObject BossHpBar(Scene scene)
    {
        var root = scene.CreateObject(BossHpBarTemplate);
        var frame = scene.CreateObject("Frame", root.Transform);
        var fill = scene.CreateObject("Fill", frame.Transform);
        fill.Transform.LocalPosition = new Vector3(0f, 0f, -0.02f);
        fill.Transform.LocalScale = new Vector3(BarWidth, BarHeight, 0.05f);
        Paint(fill, Color.FromHex("#E53935"));
        fill.AddComponent<HealthBarFill>().fullWidth = BarWidth;

        var back = scene.CreateObject("Back", frame.Transform);
        back.Transform.LocalScale = new Vector3(BarWidth + 0.12f, BarHeight + 0.12f, 0.04f);
        Paint(back, Color.FromHex("#212121"));

        var number = scene.CreateObject("Number", root.Transform);
        number.Transform.LocalPosition = new Vector3(0f, BarHeight + 0.3f, 0f);
        var text = number.AddComponent<TextMesh>();
        text.Size = 0.6f;
        return root;
    }

    private static void Paint(SceneObject part, Color color)
    {
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Shape = Shape.Cube;
        renderer.SharedMaterial = new Material(part.Name, color) { Unlit = true };
    }
}
