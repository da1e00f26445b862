using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tarvok.Engine.Core;
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Physics;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;
using Tarvok.Engine.Tweening;

namespace Tarvok.Benchmarks;

/// <summary>One headless frame of 500 objects with renderers, colliders (a few of them triggers), running tweens and an update each; a steady frame should allocate nothing.</summary>
[MemoryDiagnoser]
public class HeadlessFrameBenchmark
{
    private HeadlessHost host = null!;

    /// <summary>Builds the scene and runs it into a steady state.</summary>
    [GlobalSetup]
    public void Setup()
    {
        var scene = new Scene();
        host = new HeadlessHost(scene);
        var material = new Material("Bench", Color.White);
        for (int i = 0; i < 500; i++)
        {
            var obj = scene.CreateObject("Figure " + i);
            obj.Transform.Position = new Vector3((i % 25) * 2f, 0, (i / 25) * 2f);
            obj.AddComponent<MeshRenderer>().SharedMaterial = material;
            var collider = obj.AddComponent<SphereCollider>();
            collider.IsTrigger = i % 50 == 0;
            obj.AddComponent<Spinner>();
            obj.Transform.LocalMoveY(1f, 1f + (i % 7 * 0.1f)).SetLoops(-1, LoopMode.Yoyo);
        }

        host.RunFrames(120);
    }

    /// <summary>One frame.</summary>
    [Benchmark]
    public void Frame() => host.Step();

    private sealed class Spinner : Component
    {
        protected override void Update() =>
            Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, Scene.Time.DeltaTime);
    }
}
