using BenchmarkDotNet.Attributes;
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Scene;

namespace Tarvok.Benchmarks;

/// <summary>One headless frame of a scene with 500 updating objects; a steady frame should allocate nothing.</summary>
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
        for (int i = 0; i < 500; i++)
        {
            var obj = scene.CreateObject("Spinner " + i);
            obj.Transform.Position = new System.Numerics.Vector3(i % 25, 0, i / 25);
            obj.AddComponent<Spinner>();
        }

        host.RunFrames(10);
    }

    /// <summary>One frame.</summary>
    [Benchmark]
    public void Frame() => host.Step();

    private sealed class Spinner : Component
    {
        protected override void Update() =>
            Transform.LocalRotation *= System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, Scene.Time.DeltaTime);
    }
}
