using Tarvok.Engine.Scene;

namespace Tarvok.Game.Level;

/// <summary>Template name (the template object's name) to template, filled as templates are registered.</summary>
public sealed class TemplatesDict
{
    private readonly Dictionary<string, Transform> templates = new(StringComparer.Ordinal);

    /// <summary>Number of names held.</summary>
    public int Count => templates.Count;

    /// <summary>The registered names.</summary>
    public IEnumerable<string> Names => templates.Keys;

    /// <summary>The template registered under a name; setting replaces it.</summary>
    public Transform this[string name]
    {
        get => templates[name];
        set => templates[name] = value;
    }

    /// <summary>True when the name is registered.</summary>
    public bool ContainsKey(string name) => templates.ContainsKey(name);

    /// <summary>The template registered under a name, if any.</summary>
    public bool TryGetValue(string name, out Transform template) => templates.TryGetValue(name, out template!);

    /// <summary>Forgets one name.</summary>
    public bool Remove(string name) => templates.Remove(name);

    /// <summary>Forgets every name.</summary>
    public void Clear() => templates.Clear();
}
