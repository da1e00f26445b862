using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;
using Tarvok.Engine.Core;

namespace Tarvok.Game.Services;

/// <summary>
/// Appends every service event as one JSON line, {"kind","name","params","time"}, to a file. A disk that refuses the
/// line is logged once and never stops the game.
/// </summary>
public sealed class JsonLinesEventSink : IServiceEventSink
{
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly ArrayBufferWriter<byte> line = new(256);
    private readonly Logger log;
    private readonly TimeProvider clock;
    private bool failureLogged;

    /// <summary>A sink appending to <paramref name="path"/>, stamping lines with the clock (the system clock by default).</summary>
    public JsonLinesEventSink(string path, Logger log, TimeProvider? clock = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(log);
        FilePath = path;
        this.log = log;
        this.clock = clock ?? TimeProvider.System;
    }

    /// <summary>The file the lines go to.</summary>
    public string FilePath { get; }

    /// <inheritdoc/>
    public void Record(ServiceEvent evt)
    {
        ArgumentNullException.ThrowIfNull(evt);
        line.ResetWrittenCount();
        using (var json = new Utf8JsonWriter(line, WriterOptions))
        {
            Write(json, evt, clock.GetUtcNow());
        }

        line.Write("\n"u8);
        try
        {
            // Opened per event: events are rare, and every line is on disk even if the game is killed.
            using var file = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            file.Write(line.WrittenSpan);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            ReportOnce(e);
        }
    }

    private static void Write(Utf8JsonWriter json, ServiceEvent evt, DateTimeOffset time)
    {
        json.WriteStartObject();
        json.WriteString("kind", evt.Channel);
        json.WriteString("name", evt.Name);
        json.WriteStartObject("params");
        foreach (var (key, value) in evt.Parameters)
        {
            json.WriteString(key, value);
        }

        json.WriteEndObject();
        json.WriteString("time", time.UtcDateTime);
        json.WriteEndObject();
    }

    private void ReportOnce(Exception e)
    {
        if (failureLogged)
        {
            return;
        }

        failureLogged = true;
        log.Line($"services: cannot append to {FilePath} ({e.Message}); events stay in the log only");
    }
}
