using System.Collections;
using BenchmarkDotNet.Attributes;
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Routines;
using Tarvok.Engine.Scene;

namespace Tarvok.Benchmarks;

/// <summary>One headless frame with 500 running routines, half waiting a frame at a time and half on a long timed wait.</summary>
[MemoryDiagnoser]
public class RoutineFrameBenchmark
{
    private HeadlessHost host = null!;

    /// <summary>Builds the scene and lets every routine reach its steady loop.</summary>
    [GlobalSetup]
    public void Setup()
    {
        var scene = new Scene();
        host = new HeadlessHost(scene);
        for (int i = 0; i < 500; i++)
        {
            scene.CreateObject("Walker " + i).AddComponent(new Walker { Patient = i % 2 == 0 });
        }

        host.RunFrames(10);
    }

    /// <summary>One frame.</summary>
    [Benchmark]
    public void Frame() => host.Step();

    private sealed class Walker : Component
    {
        public bool Patient { get; init; }

        protected override void Start() => StartRoutine(Patient ? WaitLong() : StepEveryFrame());

        private IEnumerator StepEveryFrame()
        {
            while (true)
            {
                Transform.LocalPosition += System.Numerics.Vector3.UnitX * Scene.Time.DeltaTime;
                yield return null;
            }
        }

        private IEnumerator WaitLong()
        {
            yield return Wait.Seconds(1_000_000f);
        }
    }
}
