using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Physics;
using Tarvok.Engine.Scene;

namespace Tarvok.Benchmarks;

/// <summary>One headless frame with 3,000 trigger colliders standing in one column, all sharing an x-range: the case a sweep along x pays the square of.</summary>
[MemoryDiagnoser]
public class TriggerContactsBenchmark
{
    private HeadlessHost host = null!;

    /// <summary>Places the colliders and lets their first contacts pass.</summary>
    [GlobalSetup]
    public void Setup()
    {
        var scene = new Scene();
        host = new HeadlessHost(scene, 0.02f);
        for (int i = 0; i < 3000; i++)
        {
            var obj = scene.CreateObject("Figure " + i);
            obj.Transform.Position = new Vector3(0f, 0f, i * 1.5f);
            var sphere = obj.AddComponent<SphereCollider>();
            sphere.Radius = 0.5f;
            sphere.IsTrigger = true;
        }

        host.RunFrames(3);
    }

    /// <summary>One frame.</summary>
    [Benchmark]
    public void Frame() => host.Step();
}
