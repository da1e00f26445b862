using System.Collections;
using System.Numerics;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Level;

/// <summary>A pool of board objects per template: spawning reuses a given-back instance or makes a new one, despawning switches it off and keeps it.</summary>
public sealed class SpawnPool : Component
{
    /// <summary>Name of the inactive child that holds the templates the pool copies.</summary>
    public const string TemplateHolderName = "Templates";

    private readonly List<TemplatePool> _templatePools = [];
    private readonly Dictionary<Transform, TemplatePool> byTemplate = [];
    private readonly Dictionary<Transform, TemplatePool> byInstance = [];
    private readonly List<TemplatePool> pendingPreloads = [];
    private readonly List<string> sortedNames = [];

    /// <summary>The pool's own transform, the default parent of instances; taken at creation.</summary>
    public Transform group { get; private set; } = null!;

    /// <summary>The pool's name.</summary>
    public string poolName { get; set; } = nameof(PoolName.BoardNodePool);

    /// <summary>New instances get local scale 1.</summary>
    public bool matchPoolScale { get; set; }

    /// <summary>New instances and their children take the pool's layer.</summary>
    public bool matchPoolLayer { get; set; }

    /// <summary>New instances are not put under <see cref="group"/>.</summary>
    public bool dontReparent { get; set; }

    /// <summary>Diagnostic log lines.</summary>
    public bool logMessages { get; set; }

    /// <summary>The templates and their settings, registered at creation.</summary>
    public List<TemplatePool> _perTemplatePoolOptions { get; } = [];

    /// <summary>The live per-template sub-pools.</summary>
    public IReadOnlyList<TemplatePool> TemplatePools => _templatePools;

    /// <summary>Template name to template.</summary>
    public TemplatesDict templates { get; } = new();

    /// <summary>The inactive child that keeps templates built for this pool asleep, made on first use.</summary>
    public Transform GetTemplateHolder()
    {
        var holder = Transform.Find(TemplateHolderName);
        if (holder is not null)
        {
            return holder;
        }

        var made = Scene.CreateObject(TemplateHolderName, Transform);
        made.SetActive(false);
        made.Transform.SetAsFirstSibling();
        return made.Transform;
    }

    /// <summary>Spawns the template registered under <paramref name="templateName"/>.</summary>
    /// <exception cref="KeyNotFoundException">No template of that name; the message lists the registered names.</exception>
    public Transform? Spawn(string templateName, Vector3 pos, Quaternion rot, Transform? parent = null)
    {
        if (!templates.TryGetValue(templateName, out var template))
        {
            throw new KeyNotFoundException(
                $"Pool '{poolName}' has no template named '{templateName}'. Registered: {string.Join(", ", SortedNames())}.");
        }

        return Spawn(template, pos, rot, parent);
    }

    /// <summary>Spawns a copy of <paramref name="template"/>, registering the template with default settings the first time.</summary>
    public Transform? Spawn(Transform template, Vector3 pos, Quaternion rot, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        var pool = GetTemplatePool(template);
        if (pool is null)
        {
            pool = new TemplatePool(template);
            CreateTemplatePool(pool);
        }

        var instance = pool.SpawnInstance(pos, rot);
        if (instance is null)
        {
            return null;
        }

        if (parent is not null)
        {
            instance.SetParent(parent, worldPositionStays: true);
        }
        else if (!dontReparent && instance.Parent != group)
        {
            instance.SetParent(group, worldPositionStays: true);
        }

        return instance;
    }

    /// <summary>Gives an instance back at once; an instance already free or unknown to the pool is left alone.</summary>
    public void Despawn(Transform instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        if (byInstance.TryGetValue(instance, out var pool) && pool.IsSpawned(instance))
        {
            pool.DespawnInstance(instance);
        }
    }

    /// <summary>Gives an instance back after <paramref name="seconds"/> of game time, unless someone gave it back meanwhile.</summary>
    public void Despawn(Transform instance, float seconds)
    {
        ArgumentNullException.ThrowIfNull(instance);
        StartRoutine(DespawnAfter(instance, seconds));
    }

    /// <summary>Moves an instance under <paramref name="parent"/> (the scene root when null), then gives it back.</summary>
    public void Despawn(Transform instance, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(instance);
        instance.SetParent(parent, worldPositionStays: true);
        Despawn(instance);
    }

    /// <summary>True when the instance is in use in this pool.</summary>
    public bool IsSpawned(Transform instance) => byInstance.TryGetValue(instance, out var pool) && pool.IsSpawned(instance);

    /// <summary>The sub-pool of a template, or null.</summary>
    public TemplatePool? GetTemplatePool(Transform template) => byTemplate.GetValueOrDefault(template);

    /// <summary>Registers a sub-pool (unless its template is held already) and preloads it.</summary>
    public TemplatePool CreateTemplatePool(TemplatePool templatePool)
    {
        ArgumentNullException.ThrowIfNull(templatePool);
        var template = templatePool.template
            ?? throw new ArgumentException("A template pool needs a template.", nameof(templatePool));
        var held = GetTemplatePool(template);
        if (held is not null && held != templatePool)
        {
            // Preloading a second, unregistered sub-pool of the same template would make orphan instances.
            return held;
        }

        if (held is null)
        {
            templatePool.spawnPool = this;
            _templatePools.Add(templatePool);
            byTemplate.Add(template, templatePool);
            if (templates.TryGetValue(template.Name, out var previous) && previous != template && logMessages)
            {
                Scene.Log.Line($"SpawnPool {poolName}: a new template replaces the one named '{template.Name}'.");
            }

            templates[template.Name] = template;
            sortedNames.Clear();
        }

        templatePool.PreloadInstances();
        return templatePool;
    }

    internal void RememberInstance(Transform instance, TemplatePool pool) => byInstance[instance] = pool;

    internal void ForgetInstance(Transform instance) => byInstance.Remove(instance);

    /// <summary>Makes at once what the spread preloads still owe, so a level started before they finished builds none during its play; their routines then find nothing left.</summary>
    public void CompletePreloads()
    {
        foreach (var pool in pendingPreloads)
        {
            pool.PreloadRemaining();
        }
    }

    internal void QueuePreload(TemplatePool pool)
    {
        pendingPreloads.Add(pool);
        if (IsActiveAndEnabled)
        {
            StartRoutine(RunPreload(pool));
        }
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        group = Transform;
        foreach (var options in _perTemplatePoolOptions)
        {
            if (options.template is not null)
            {
                CreateTemplatePool(options);
            }
        }
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        // Spread preloads asked for before the pool ran, or cut short by switching it off, (re)start here.
        for (int i = 0; i < pendingPreloads.Count; i++)
        {
            StartRoutine(RunPreload(pendingPreloads[i]));
        }
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        // Switching off stopped the culling routines; let the next give-back start them again.
        foreach (var pool in _templatePools)
        {
            pool.cullingActive = false;
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        StopAllRoutines();
        foreach (var pool in _templatePools)
        {
            pool.SelfDestruct(Scene);
        }

        _templatePools.Clear();
        byTemplate.Clear();
        byInstance.Clear();
        pendingPreloads.Clear();
        templates.Clear();
        sortedNames.Clear();
    }

    private IEnumerator RunPreload(TemplatePool pool)
    {
        yield return pool.PreloadOverTime();
        pendingPreloads.Remove(pool);
    }

    private IEnumerator DespawnAfter(Transform instance, float seconds)
    {
        var target = instance.SceneObject;
        while (seconds > 0f)
        {
            yield return null;
            if (!target.ActiveInHierarchy)
            {
                yield break;
            }

            seconds -= Scene.Time.DeltaTime;
        }

        Despawn(instance);
    }

    private List<string> SortedNames()
    {
        if (sortedNames.Count == 0)
        {
            sortedNames.AddRange(templates.Names);
            sortedNames.Sort(StringComparer.Ordinal);
        }

        return sortedNames;
    }
}
