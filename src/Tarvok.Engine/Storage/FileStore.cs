using System.Buffers;
using System.Globalization;
using Tarvok.Engine.Content;
using Tarvok.Engine.Core;

namespace Tarvok.Engine.Storage;

/// <summary>A store kept in one JSON file: loaded at open, rewritten atomically by the first <see cref="Save"/> after a change.</summary>
public sealed class FileStore : IPersistentStore
{
    /// <summary>The save file's name inside the save folder.</summary>
    public const string DefaultFileName = "tarvok.save";

    private const string TempSuffix = ".tmp";

    // Room for every key the game stores, so a value first stored during a play grows nothing.
    private readonly Dictionary<string, StoredValue> values = new(StoredValue.ExpectedKeys, StringComparer.Ordinal);
    private readonly ArrayBufferWriter<byte> buffer = new();
    private readonly List<string> keyScratch = [];
    private readonly Logger log;
    private readonly string folder;
    private readonly string tempPath;

    private FileStore(string folder, string fileName, Logger log)
    {
        this.folder = Path.GetFullPath(folder);
        this.log = log;
        FileName = fileName;
        FilePath = Path.Combine(this.folder, fileName);
        tempPath = FilePath + TempSuffix;
    }

    /// <summary>The full path of the save file.</summary>
    public string FilePath { get; }

    /// <summary>The save file's name, as used in log lines.</summary>
    public string FileName { get; }

    /// <summary>Why the saves fail, while they do; null once one succeeds.</summary>
    public string? Failure { get; private set; }

    /// <summary>Raised with the reason when a save fails after the last one succeeded (once per run of failures).</summary>
    public event Action<string>? WriteFailed;

    /// <summary>Whether changes wait for a successful save.</summary>
    public bool HasUnsavedChanges { get; private set; }

    /// <summary>Opens the store in the folder, loading the file when there is one; a broken file is moved aside and the store starts empty.</summary>
    public static FileStore Open(string folder, Logger log, string fileName = DefaultFileName)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentException.ThrowIfNullOrEmpty(fileName);
        var store = new FileStore(folder, fileName, log);
        store.Load();
        return store;
    }

    /// <inheritdoc/>
    public bool HasKey(string key) => values.ContainsKey(key);

    /// <inheritdoc/>
    public int GetInt(string key, int fallback = 0) => StoredValue.IntOr(values, key, fallback);

    /// <inheritdoc/>
    public float GetFloat(string key, float fallback = 0f) => StoredValue.FloatOr(values, key, fallback);

    /// <inheritdoc/>
    public string GetString(string key, string fallback = "") => StoredValue.StringOr(values, key, fallback);

    /// <inheritdoc/>
    public void SetInt(string key, int value) => Put(key, StoredValue.Of(value));

    /// <inheritdoc/>
    public void SetFloat(string key, float value) => Put(key, StoredValue.Of(value));

    /// <inheritdoc/>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        RequireWellFormed(value, nameof(value));
        Put(key, StoredValue.Of(value));
    }

    /// <inheritdoc/>
    public void SetText(string key, ReadOnlySpan<char> value)
    {
        ArgumentNullException.ThrowIfNull(key);
        RequireWellFormed(value, nameof(value));
        RequireWellFormed(key, nameof(key));
        if (StoredValue.PutText(values, key, value))
        {
            MarkChanged();
        }
    }

    /// <inheritdoc/>
    public void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            MarkChanged();
        }
    }

    /// <inheritdoc/>
    public void DeleteAll()
    {
        if (values.Count == 0)
        {
            return;
        }

        values.Clear();
        MarkChanged();
    }

    /// <inheritdoc/>
    public void Save()
    {
        if (!HasUnsavedChanges)
        {
            return;
        }

        try
        {
            WriteFile();
        }
        catch (Exception ex) when (IsFileError(ex))
        {
            ReportWriteFailure(ex);
            return;
        }

        HasUnsavedChanges = false;
        if (Failure is not null)
        {
            Failure = null;
            log.Line($"store: saved {FileName} again");
        }
    }

    /// <inheritdoc/>
    /// <remarks>Write-through is held back while the writes run, so the file gets all of them in one swap; a throw keeps them in memory unsaved.</remarks>
    public void Atomically(Action writes)
    {
        ArgumentNullException.ThrowIfNull(writes);
        bool through = WriteThrough;
        WriteThrough = false;
        try
        {
            writes();
        }
        finally
        {
            WriteThrough = through;
        }

        if (through)
        {
            Save();
        }
    }

    private static bool IsFileError(Exception ex) =>
        ex is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException;

    /// <summary>Text that UTF-8 cannot carry would make every later save fail, so it is refused where it comes in.</summary>
    private static void RequireWellFormed(ReadOnlySpan<char> text, string paramName)
    {
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
                continue;
            }

            if (char.IsSurrogate(c))
            {
                throw new ArgumentException("The text holds an unpaired surrogate and cannot be stored.", paramName);
            }
        }
    }

    /// <summary>When true (the default) every change is written to disk before the setter returns, so a killed process loses nothing.</summary>
    public bool WriteThrough { get; set; } = true;

    private void MarkChanged()
    {
        HasUnsavedChanges = true;
        if (WriteThrough)
        {
            Save();
        }
    }

    private void Put(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old.SameAs(value))
        {
            return;
        }

        RequireWellFormed(key, nameof(key));
        values[key] = value;
        MarkChanged();
    }

    private void WriteFile()
    {
        buffer.ResetWrittenCount();
        SaveFileFormat.Write(buffer, values, keyScratch);
        Directory.CreateDirectory(folder);

        // Write beside the file and swap it in, so a crash leaves either the old file or the new one, never half of one.
        using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(buffer.WrittenSpan);
            stream.Flush(flushToDisk: true);
        }

        File.Move(tempPath, FilePath, overwrite: true);
    }

    private void ReportWriteFailure(Exception ex)
    {
        TryDelete(tempPath);
        if (Failure is not null)
        {
            return;
        }

        Failure = ex.Message;
        log.Line($"store: could not save {FileName} ({ex.Message}); changes stay in memory and the next save retries");
        WriteFailed?.Invoke(ex.Message);
    }

    private void Load()
    {
        if (File.Exists(tempPath))
        {
            // Left by a writer that died before the swap; the save file itself is the last complete state.
            TryDelete(tempPath);
            log.Line($"store: removed unfinished {FileName}{TempSuffix}");
        }

        if (!File.Exists(FilePath) && !Directory.Exists(FilePath))
        {
            return;
        }

        byte[] bytes;
        try
        {
            bytes = BoundedFile.ReadBytes(FilePath);
        }
        catch (Exception ex) when (IsFileError(ex) || ex is InvalidDataException)
        {
            MoveAside($"could not be read ({ex.Message})");
            return;
        }

        var skipped = new List<string>();
        if (!SaveFileFormat.TryRead(bytes, values, skipped))
        {
            values.Clear();
            MoveAside("does not parse");
            return;
        }

        if (skipped.Count > 0)
        {
            // The values that read are kept; a copy of the whole file keeps the others for inspection.
            CopyAside($"holds {skipped.Count} value(s) that do not read ({LogText.OneLine(string.Join(", ", skipped), 500)}); they are left out");
        }
    }

    // Keeps the file for inspection, beside the values that did read.
    private void CopyAside(string reason) =>
        SetAside(File.Copy, $"{reason}; the file is copied aside as {{0}}", $"{reason}; it could not be copied aside ({{0}})");

    private string AsidePath()
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string aside = $"{FilePath}.corrupt-{stamp}";
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
        {
            aside = $"{FilePath}.corrupt-{stamp}-{n}";
        }

        return aside;
    }

    /// <summary>Keeps a broken file for inspection instead of overwriting it with the next save.</summary>
    private void MoveAside(string reason) =>
        SetAside(File.Move, $"{reason}; moved aside as {{0}}, starting empty", $"{reason} and could not be moved aside ({{0}}); starting empty");

    // The two log lines take the aside file's name or the error's message in place of "{0}".
    private void SetAside(Action<string, string> keep, string done, string failed)
    {
        string aside = AsidePath();
        try
        {
            keep(FilePath, aside);
            log.Line($"store: {FileName} " + done.Replace("{0}", Path.GetFileName(aside), StringComparison.Ordinal));
        }
        catch (Exception ex) when (IsFileError(ex))
        {
            log.Line($"store: {FileName} " + failed.Replace("{0}", ex.Message, StringComparison.Ordinal));
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (IsFileError(ex))
        {
            // A stale temp file is harmless: the next write replaces it.
        }
    }
}
