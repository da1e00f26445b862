using BenchmarkDotNet.Running;
using Tarvok.Benchmarks;

// "figures" prints the frame budget's figures in one run: the window's play frames, then the idle, allocation and build
// figures; "figures --no-frames" only the latter. Anything else goes to BenchmarkDotNet's switcher.
if (args is ["figures", .. var rest])
{
    if (rest is not ["--no-frames", ..])
    {
        BenchmarkRunner.Run<WindowPlayFrameBenchmark>(args: rest);
    }

    PlayFigures.Run(Console.Out);
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(HeadlessFrameBenchmark).Assembly).Run(args);
