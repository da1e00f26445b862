using Tarvok.Engine.Scene;

namespace Tarvok.Game.Level;

/// <summary>Builds every template the pool holds: layout and engine components, looks, colliders through a seam, then the game components later code hooks in.</summary>
public sealed class TemplateCatalogue
{
    private readonly Dictionary<string, List<Action<SceneObject>>> nameHooks = new(StringComparer.Ordinal);
    private readonly Dictionary<TemplateKind, List<Action<SceneObject>>> kindHooks = [];
    private readonly Dictionary<string, Func<Scene, SceneObject>> extraTemplates = new(StringComparer.Ordinal);

    /// <summary>Adds the colliders templates ask for: the engine's physics colliders unless a test binds another or none.</summary>
    public ColliderFactory? Colliders { get; set; } = PhysicsColliders.Add;

    /// <summary>Every template of the catalogue.</summary>
    public static IReadOnlyList<CatalogueEntry> Entries => CatalogueEntries.All;

    /// <summary>Runs <paramref name="hook"/> on every new template of that name, after its layout and looks (add game components here).</summary>
    public void Extend(string name, Action<SceneObject> hook)
    {
        ArgumentNullException.ThrowIfNull(hook);
        _ = Entry(name);
        Add(nameHooks, name, hook);
    }

    /// <summary>Runs <paramref name="hook"/> on every new template of a kind, before the hooks by name.</summary>
    public void Extend(TemplateKind kind, Action<SceneObject> hook)
    {
        ArgumentNullException.ThrowIfNull(hook);
        Add(kindHooks, kind, hook);
    }

    /// <summary>Adds a template outside the pool (made on demand by <paramref name="factory"/>), installed with the others.</summary>
    public void AddTemplate(string name, Func<Scene, SceneObject> factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        extraTemplates[name] = factory;
    }

    /// <summary>Builds a template, switched off so none of its hooks has run; the caller places it and switches it on.</summary>
    /// <exception cref="KeyNotFoundException">The catalogue has no template of that name.</exception>
    public SceneObject Build(Scene scene, string name)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var entry = Entry(name);
        var root = new TemplateStructure(scene, Colliders).Build(entry);
        TemplateLooks.Apply(root, entry);
        RunHooks(kindHooks, entry.Kind, root);
        RunHooks(nameHooks, entry.Name, root);
        return root;
    }

    /// <summary>Registers a factory for every template in the scene's template registry; objects it makes are switched on.</summary>
    public void Install(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        foreach (var entry in Entries)
        {
            var name = entry.Name;
            scene.Templates.Register(name, s =>
            {
                var made = Build(s, name);
                made.SetActive(true);
                return made;
            });
        }

        foreach (var (name, factory) in extraTemplates)
        {
            scene.Templates.Register(name, factory);
        }
    }

    private static CatalogueEntry Entry(string name) =>
        CatalogueEntries.Find(name)
        ?? throw new KeyNotFoundException($"The catalogue has no template named '{name}'. Known: {string.Join(", ", Entries.Select(e => e.Name))}.");

    private static void Add<TKey>(Dictionary<TKey, List<Action<SceneObject>>> hooks, TKey key, Action<SceneObject> hook)
        where TKey : notnull
    {
        if (!hooks.TryGetValue(key, out var list))
        {
            list = [];
            hooks.Add(key, list);
        }

        list.Add(hook);
    }

    private static void RunHooks<TKey>(Dictionary<TKey, List<Action<SceneObject>>> hooks, TKey key, SceneObject root)
        where TKey : notnull
    {
        if (!hooks.TryGetValue(key, out var list))
        {
            return;
        }

        foreach (var hook in list)
        {
            hook(root);
        }
    }
}
