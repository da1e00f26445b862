using System.Numerics;
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Scene;
using GameScene = Tarvok.Engine.Scene.Scene;

namespace Tarvok.Engine.Tests.Tweening;

/// <summary>A scene on a headless host stepping 0.05 s frames, with its log captured.</summary>
internal sealed class TweenWorld
{
    public const float Frame = 0.05f;

    public TweenWorld(int seed = 1)
    {
        Scene = new GameScene(seed);
        Host = new HeadlessHost(Scene, Frame);
        Log = Scene.Log.Capture();
    }

    public GameScene Scene { get; }

    public HeadlessHost Host { get; }

    public List<string> Log { get; }

    public Transform Spawn(Vector3 position = default, string name = "o", Transform? parent = null)
    {
        var transform = Scene.CreateObject(name, parent).Transform;
        transform.LocalPosition = position;
        return transform;
    }

    /// <summary>Runs whole frames covering <paramref name="seconds"/>.</summary>
    public void Run(double seconds) => Host.RunFrames((int)Math.Round(seconds / Frame));

    public void Step() => Host.Step();
}

/// <summary>Vector and quaternion comparisons within float noise.</summary>
internal static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Equal(float expected, float actual, float tolerance = 1e-3f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>Same orientation (q and -q are the same turn).</summary>
    public static void Equal(Quaternion expected, Quaternion actual, float tolerance = 1e-3f) =>
        Assert.True(1f - MathF.Abs(Quaternion.Dot(expected, actual)) <= tolerance, $"expected {expected}, got {actual}");
}
