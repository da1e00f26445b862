using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Raylib.Hosting;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;

namespace Tarvok.Window.Tests.Support;

/// <summary>A small scene drawn through the real desktop host and read back as a picture.</summary>
public sealed class RenderProbe
{
    /// <summary>Window width used by the probes.</summary>
    public const int Width = 320;

    /// <summary>Window height used by the probes.</summary>
    public const int Height = 480;

    /// <summary>A scene with plain grey background, no fog, and a camera at the origin looking along +z.</summary>
    public RenderProbe(bool orthographic = false)
    {
        Scene = new Scene();
        Scene.Settings.Background = Background;
        Scene.Settings.Fog = false;
        var eye = Scene.CreateObject("Main Camera");
        eye.Tag = "MainCamera";
        Camera = eye.AddComponent<Camera>();
        Camera.Orthographic = orthographic;
        Camera.OrthographicSize = 5f;
        Camera.FieldOfView = 60f;
    }

    /// <summary>The clear colour of every probe.</summary>
    public static Color Background { get; } = new(0.5f, 0.5f, 0.5f);

    /// <summary>The scene to fill.</summary>
    public Scene Scene { get; }

    /// <summary>The main camera.</summary>
    public Camera Camera { get; }

    /// <summary>Adds a shape with its own material.</summary>
    public MeshRenderer Add(Shape shape, Vector3 position, Vector3 scale, Material material, Transform? parent = null)
    {
        var obj = Scene.CreateObject(material.Name, parent);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = scale;
        return obj.AddComponent(new MeshRenderer { Shape = shape, SharedMaterial = material });
    }

    /// <summary>Opens a window, runs the frames, saves the last one and reads it back.</summary>
    public Png Render(int frames = 2)
    {
        using var folder = new TempFolder();
        using var host = new DesktopHost(Scene, Settings);
        host.Open();
        host.RunFrames(frames - 1);
        return Png.Load(host.StepAndCapture(folder.File("probe.png")));
    }

    /// <summary>Window settings for probes: small, fixed frame time.</summary>
    public static WindowSettings Settings { get; } = new() { Width = Width, Height = Height, Resizable = false, FixedFrameSeconds = 1f / 60f };

    /// <summary>Where the camera shows a world point, in window pixels.</summary>
    public Vector2 ScreenOf(Vector3 world)
    {
        Scene.Screen.Width = Width;
        Scene.Screen.Height = Height;
        var p = Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
