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

    /// <summary>Appends every line to a file (created with its folder when missing); once a write fails (a full disk) the file gets no more lines.</summary>
    /// <exception cref="IOException">The file cannot be opened.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be written.</exception>
    public IDisposable ToFile(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var writer = new StreamWriter(path, append: true) { AutoFlush = true };
        var sink = new FileSink(writer);
        sink.Handle = Attach(sink.Write);
        return sink;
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

    private sealed class FileSink(StreamWriter writer) : IDisposable
    {
        private bool broken;

        public IDisposable? Handle { get; set; }

        // A log line is never worth stopping the game for.
        public void Write(string line)
        {
            if (broken)
            {
                return;
            }

            try
            {
                writer.WriteLine($"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} {line}");
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException)
            {
                broken = true;
            }
        }

        public void Dispose()
        {
            Handle?.Dispose();
            broken = true;
            try
            {
                writer.Dispose();
            }
            catch (IOException)
            {
                // The buffer could not be flushed to a full disk; the lines are lost, the game is not.
            }
        }
    }
}
