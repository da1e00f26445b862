namespace Tarvok.Engine.Content;

/// <summary>Text resources by path ("MapNodes/Map 7") below one content folder; paths that leave it are refused.</summary>
public sealed class ContentStore
{
    private static readonly string[] Extensions = ["", ".json", ".txt"];

    /// <summary>A store over the given folder.</summary>
    public ContentStore(string root)
    {
        Root = Path.GetFullPath(root);
    }

    /// <summary>The content folder.</summary>
    public string Root { get; }

    /// <summary>The content folder copied beside the executable by the build.</summary>
    public static ContentStore BesideExecutable()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        return new ContentStore(beside);
    }

    /// <summary>The text of a resource, or null when there is none; read by the rules of <see cref="BoundedFile"/>.</summary>
    /// <exception cref="InvalidDataException">The resource is too large, not a regular file or not UTF-8.</exception>
    public string? TryLoadText(string path) => Locate(path) is { } file ? BoundedFile.ReadText(file) : null;

    /// <summary>The file <see cref="TryLoadText"/> reads for a resource (no extension, .json, then .txt), or null when there is none.</summary>
    public string? Locate(string path)
    {
        var file = Resolve(path);
        foreach (var extension in Extensions)
        {
            var candidate = file + extension;
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    /// <summary>The text of a resource; a missing one raises <see cref="FileNotFoundException"/> naming it.</summary>
    public string LoadText(string path) =>
        TryLoadText(path) ?? throw new FileNotFoundException($"Resource '{path}' not found under '{Root}'.", path);

    /// <summary>True when the resource exists.</summary>
    public bool Exists(string path) => TryLoadText(path) is not null;

    /// <summary>The full file path of a resource path; throws <see cref="ArgumentException"/> for a path outside the root.</summary>
    public string Resolve(string path)
    {
        if (string.IsNullOrWhiteSpace(path) || Path.IsPathRooted(path) || path.Contains('\0', StringComparison.Ordinal))
        {
            throw new ArgumentException($"Resource path '{path}' is not a relative path inside the content folder.", nameof(path));
        }

        var full = Path.GetFullPath(Path.Combine(Root, path));
        var rootWithSeparator = Root.EndsWith(Path.DirectorySeparatorChar) ? Root : Root + Path.DirectorySeparatorChar;
        if (!full.StartsWith(rootWithSeparator, StringComparison.Ordinal))
        {
            throw new ArgumentException($"Resource path '{path}' leaves the content folder '{Root}'.", nameof(path));
        }

        return full;
    }
}
