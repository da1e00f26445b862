namespace Tarvok.Engine.Core;

/// <summary>Plain diagnostic lines, sent to every attached sink (console, file, test capture).</summary>
public sealed class Logger
{
    private readonly List<Action<string>> sinks = [];
    private readonly Lock gate = new();

    /// <summary>Writes one line to every sink.</summary>
    public void Line(string text)
    {
        lock (gate)
        {
            foreach (var sink in sinks)
            {
                sink(text);
            }
        }
    }

    /// <summary>Adds a sink; returns a handle that removes it again.</summary>
    public IDisposable Attach(Action<string> sink)
    {
        lock (gate)
        {
            sinks.Add(sink);
        }

        return new Detacher(this, sink);
    }

    /// <summary>Adds the console as a sink.</summary>
    public Logger ToConsole()
    {
        Attach(Console.WriteLine);
        return this;
    }

    /// <summary>Appends every line to a file (created with its folder when missing).</summary>
    public IDisposable ToFile(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var writer = new StreamWriter(path, append: true) { AutoFlush = true };
        var handle = Attach(line => writer.WriteLine($"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} {line}"));
        return new FileSink(handle, writer);
    }

    /// <summary>Collects every line into a list, for tests.</summary>
    public List<string> Capture()
    {
        var lines = new List<string>();
        Attach(line =>
        {
            lock (lines)
            {
                lines.Add(line);
            }
        });
        return lines;
    }

    private void Detach(Action<string> sink)
    {
        lock (gate)
        {
            sinks.Remove(sink);
        }
    }

    private sealed class Detacher(Logger logger, Action<string> sink) : IDisposable
    {
        public void Dispose() => logger.Detach(sink);
    }

    private sealed class FileSink(IDisposable handle, StreamWriter writer) : IDisposable
    {
        public void Dispose()
        {
            handle.Dispose();
            writer.Dispose();
        }
    }
}
