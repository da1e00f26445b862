using System.Numerics;

namespace Tarvok.Engine.Scene;

/// <summary>Object templates by name: a factory that builds the object, or an original to copy.</summary>
public sealed class TemplateRegistry
{
    private readonly Scene scene;
    private readonly Dictionary<string, Func<Scene, SceneObject>> factories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SceneObject> originals = new(StringComparer.Ordinal);

    internal TemplateRegistry(Scene scene)
    {
        this.scene = scene;
    }

    /// <summary>Every registered name.</summary>
    public IEnumerable<string> Names => factories.Keys.Concat(originals.Keys);

    /// <summary>True when a template of that name is registered.</summary>
    public bool Contains(string name) => factories.ContainsKey(name) || originals.ContainsKey(name);

    /// <summary>Registers a factory; it must return a new root object named after the template.</summary>
    public void Register(string name, Func<Scene, SceneObject> factory)
    {
        originals.Remove(name);
        factories[name] = factory;
    }

    /// <summary>Registers an original object that instances copy.</summary>
    public void Register(string name, SceneObject original)
    {
        factories.Remove(name);
        originals[name] = original;
    }

    /// <summary>The original registered under the name, building it from its factory on first use.</summary>
    public SceneObject GetOriginal(string name)
    {
        if (originals.TryGetValue(name, out var original))
        {
            return original;
        }

        throw new KeyNotFoundException($"Template '{name}' has no original object; it is built by a factory.");
    }

    /// <summary>A new object of the template, placed in this scene.</summary>
    public SceneObject Instantiate(string name, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        if (originals.TryGetValue(name, out var original))
        {
            return ObjectCopier.Copy(original, scene, position, rotation, parent);
        }

        if (!factories.TryGetValue(name, out var factory))
        {
            throw new KeyNotFoundException($"Template '{name}' is not registered. Registered: {string.Join(", ", Names.Order(StringComparer.Ordinal))}.");
        }

        var made = factory(scene);
        made.Name = name;
        if (parent is not null)
        {
            made.Transform.SetParent(parent, worldPositionStays: false);
        }

        made.Transform.Position = position;
        made.Transform.Rotation = rotation;
        return made;
    }
}
