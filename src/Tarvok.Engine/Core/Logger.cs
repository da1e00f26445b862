namespace Tarvok.Engine.Core;

/// <summary>Plain diagnostic lines, sent to every attached sink (console, file, test capture).</summary>
public sealed class Logger
{
    private readonly List<Sink> sinks = [];
    private readonly Lock gate = new();

    /// <summary>Whether any sink takes lines; callers skip building a line nobody reads.</summary>
    public bool IsListening => sinks.Count > 0;

    /// <summary>Writes one line to every sink.</summary>
    public void Line(string text)
    {
        lock (gate)
        {
            foreach (var sink in sinks)
            {
                sink.Write(text, string.Empty);
            }
        }
    }

    /// <summary>Writes the line <paramref name="head"/> followed by <paramref name="tail"/>; the console and file take the two parts as they are, so the line is never built for them.</summary>
    public void Line(string head, string tail)
    {
        lock (gate)
        {
            foreach (var sink in sinks)
            {
                sink.Write(head, tail);
            }
        }
    }

    /// <summary>Writes one line put together in a caller's buffer; the console and file take it as it is, only a text sink makes a string of it.</summary>
    public void Line(ReadOnlySpan<char> text)
    {
        lock (gate)
        {
            foreach (var sink in sinks)
            {
                sink.Write(text);
            }
        }
    }

    /// <summary>Adds a sink; returns a handle that removes it again.</summary>
    public IDisposable Attach(Action<string> sink) => Add(new TextSink(sink));

    /// <summary>Adds the console as a sink.</summary>
    public Logger ToConsole()
    {
        Add(new ConsoleSink());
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
        sink.Handle = Add(sink);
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

    private Detacher Add(Sink sink)
    {
        lock (gate)
        {
            sinks.Add(sink);
        }

        return new Detacher(this, sink);
    }

    private void Detach(Sink sink)
    {
        lock (gate)
        {
            sinks.Remove(sink);
        }
    }

    private abstract class Sink
    {
        public abstract void Write(string head, string tail);

        public abstract void Write(ReadOnlySpan<char> text);
    }

    /// <summary>A sink that wants whole lines as strings.</summary>
    private sealed class TextSink(Action<string> write) : Sink
    {
        public override void Write(string head, string tail) => write(tail.Length == 0 ? head : head + tail);

        public override void Write(ReadOnlySpan<char> text) => write(new string(text));
    }

    /// <summary>The console takes the parts one after the other.</summary>
    private sealed class ConsoleSink : Sink
    {
        public override void Write(string head, string tail)
        {
            var console = Console.Out;
            console.Write(head);
            console.WriteLine(tail);
        }

        public override void Write(ReadOnlySpan<char> text) => Console.Out.WriteLine(text);
    }

    private sealed class Detacher(Logger logger, Sink sink) : IDisposable
    {
        public void Dispose() => logger.Detach(sink);
    }

    /// <summary>The file takes a time stamp, then the parts one after the other.</summary>
    private sealed class FileSink(StreamWriter writer) : Sink, IDisposable
    {
        private bool broken;

        public IDisposable? Handle { get; set; }

        public override void Write(string head, string tail) => Write(head.AsSpan(), tail.AsSpan());

        public override void Write(ReadOnlySpan<char> text) => Write(text, []);

        // A log line is never worth stopping the game for.
        private void Write(ReadOnlySpan<char> head, ReadOnlySpan<char> tail)
        {
            if (broken)
            {
                return;
            }

            try
            {
                Span<char> stamp = stackalloc char[24];
                DateTime.UtcNow.TryFormat(stamp, out int length, "yyyy-MM-dd HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture);
                writer.Write(stamp[..length]);
                writer.Write(' ');
                writer.Write(head);
                writer.WriteLine(tail);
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
