using BenchmarkDotNet.Running;
using Tarvok.Benchmarks;

// "figures" prints the frame budget's figures in one run: the window's play frames, then the idle, allocation and build
// figures; "figures --no-frames" only the latter; "figures --idle-home" only the idle home screen, with each group of
// threads' share. Anything else goes to BenchmarkDotNet's switcher.
if (args is ["figures", "--idle-home"])
{
    PlayFigures.IdleHome(Console.Out, byThread: true);
    return;
}

// "builds path|key|rope" measures only the first build of the mode's busiest level against later ones, in this fresh
// process, after the window's start, which it times too: run it several times to see the spread.
if (args is ["builds", var kind])
{
    PlayFigures.Builds(Enum.Parse<Tarvok.Game.Level.LevelFileKind>(kind, ignoreCase: true), Console.Out);
    return;
}

if (args is ["figures", .. var rest])
{
    // The builds are measured first, while the process has compiled nothing of play; their lines follow the frames' table.
    var figures = new StringWriter();
    PlayFigures.Run(figures);
    if (rest is not ["--no-frames", ..])
    {
        BenchmarkRunner.Run<WindowPlayFrameBenchmark>(args: rest);
    }

    Console.Out.Write(figures.ToString());
    return;
}

// "partframes" prints how much of the window the busiest levels' play frames draw.
if (args is ["partframes"])
{
    PartFrames.Run(Console.Out);
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(HeadlessFrameBenchmark).Assembly).Run(args);
