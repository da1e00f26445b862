using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tarvok.Engine.Core;
using Tarvok.Engine.Effects;
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Raylib.Effects;
using Tarvok.Engine.Raylib.Rendering;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;

namespace Tarvok.Benchmarks;

/// <summary>The renderer's per-frame CPU work without a window: gathering 500 shapes, texts and effects and computing every particle.</summary>
[MemoryDiagnoser]
public class RenderGatherBenchmark
{
    private readonly RenderQueue queue = new();
    private readonly ParticleSample[] samples = new ParticleSample[4096];
    private Scene scene = null!;

    /// <summary>Builds a board-sized scene of figures with labels and a few effects, and runs it into a steady state.</summary>
    [GlobalSetup]
    public void Setup()
    {
        scene = new Scene();
        var host = new HeadlessHost(scene);
        for (int i = 0; i < 500; i++)
        {
            var obj = scene.CreateObject("Figure " + i);
            obj.Transform.Position = new Vector3(i % 25, 0, i / 25);
            obj.AddComponent(new MeshRenderer { Shape = (Shape)(i % 8), SharedMaterial = new Material("M", Color.White) });
            if (i % 10 == 0)
            {
                obj.AddComponent(new TextMesh { Text = "12" });
            }

            if (i % 50 == 0)
            {
                obj.AddComponent(new ParticleEffect { Style = (ParticleStyle)(i / 50 % 6), Loop = true, PlayOnEnable = true, Count = 30 });
            }
        }

        host.RunFrames(120);
    }

    /// <summary>One frame's gathering and particle evaluation; returns the particle count so nothing is optimised away.</summary>
    [Benchmark]
    public int Gather()
    {
        queue.Collect(scene);
        int particles = 0;
        foreach (var effect in queue.Particles)
        {
            particles += ParticleMotion.Collect(effect, samples);
        }

        return particles + queue.Meshes.Count + queue.Texts.Count;
    }
}
