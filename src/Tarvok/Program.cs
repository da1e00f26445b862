using Tarvok.Engine.Hosting;

namespace Tarvok;

/// <summary>Entry point: the desktop game by default, headless verbs otherwise.</summary>
public static class Program
{
    /// <summary>Runs the verb named by the first argument.</summary>
    public static int Main(string[] args)
    {
        var scene = new Engine.Scene.Scene();
        var host = new HeadlessHost(scene);
        host.RunFrames(1);
        Console.WriteLine("Tarvok: the desktop window arrives with the renderer.");
        return 0;
    }
}
