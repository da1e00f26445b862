using System.Numerics;
using Tarvok.Engine.Audio;
using Tarvok.Engine.Content;
using Tarvok.Engine.Core;
using Tarvok.Engine.Input;
using Tarvok.Engine.Physics;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Routines;
using Tarvok.Engine.Storage;
using Tarvok.Engine.Threading;
using Tarvok.Engine.Time;
using Tarvok.Engine.Tweening;
using Tarvok.Engine.UI;

namespace Tarvok.Engine.Scene;

/// <summary>One world of scene objects with the services its components use (time, input, tweens, physics, UI, audio, content).</summary>
public sealed class Scene
{
    private readonly LiveSet fixedUpdates = new(LoopHooks.FixedUpdate);
    private readonly LiveSet updates = new(LoopHooks.Update);
    private readonly LiveSet lateUpdates = new(LoopHooks.LateUpdate);
    private readonly List<Component> pendingStart = [];
    private readonly List<SceneObject> pendingDestroy = [];

    // Activation batches are lent out and given back, since an OnEnable or OnDisable may switch other objects meanwhile.
    private readonly Stack<List<SceneObject>> spareBatches = new();

    /// <summary>A scene with a fixed random seed and an empty content folder unless given.</summary>
    public Scene(int seed = 1, ContentStore? content = null, Logger? log = null)
    {
        Random = new GameRandom(seed);
        Content = content ?? new ContentStore(Path.Combine(AppContext.BaseDirectory, "content"));
        Log = log ?? new Logger();
        Routines = new RoutineRunner(Time);
        Tweens = new TweenRunner(this);
        Physics = new PhysicsWorld(this);
        Ui = new UiSystem(this);
        Templates = new TemplateRegistry(this);
    }

    /// <summary>Frame, fixed-step and real clocks.</summary>
    public GameTime Time { get; } = new();

    /// <summary>This frame's pointer and keyboard.</summary>
    public InputState Input { get; } = new();

    /// <summary>The seedable random source for all game code.</summary>
    public GameRandom Random { get; }

    /// <summary>Diagnostic log.</summary>
    public Logger Log { get; }

    /// <summary>Text resources.</summary>
    public ContentStore Content { get; }

    /// <summary>Delayed routines.</summary>
    public RoutineRunner Routines { get; }

    /// <summary>Tweens.</summary>
    public TweenRunner Tweens { get; }

    /// <summary>Colliders and physics queries.</summary>
    public PhysicsWorld Physics { get; }

    /// <summary>Screen-space UI: canvases, hit tests, button events.</summary>
    public UiSystem Ui { get; }

    /// <summary>Named object templates.</summary>
    public TemplateRegistry Templates { get; }

    /// <summary>Actions queued from other threads, run once per frame.</summary>
    public MainThreadDispatcher Dispatcher { get; } = new();

    /// <summary>Sound output; silent until a host sets a device.</summary>
    public IAudioBackend Audio { get; set; } = new SilentAudio();

    /// <summary>The persistent key-value store; in memory unless a host gives a file store.</summary>
    public IPersistentStore Store { get; set; } = new MemoryStore();

    /// <summary>Receives an exception that escaped game code during a frame; null lets it end the frame loop as usual.</summary>
    public Action<Exception>? FaultHandler { get; set; }

    /// <summary>Viewport size in pixels.</summary>
    public ScreenInfo Screen { get; } = new();

    /// <summary>Background, fog and light.</summary>
    public SceneSettings Settings { get; } = new();

    /// <summary>Enabled cameras.</summary>
    public List<Camera> Cameras { get; } = [];

    /// <summary>The enabled camera tagged "MainCamera" with the lowest depth, else the first enabled camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            foreach (var camera in Cameras)
            {
                if (camera.SceneObject.Tag == "MainCamera" && (best is null || camera.Depth < best.Depth))
                {
                    best = camera;
                }
            }

            return best ?? (Cameras.Count > 0 ? Cameras[0] : null);
        }
    }

    /// <summary>The root objects in sibling order.</summary>
    public IReadOnlyList<Transform> Roots => RootList;

    internal List<Transform> RootList { get; } = [];

    /// <summary>Creates an active, empty object under the parent (or at the root).</summary>
    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var obj = new SceneObject(this, name);
        RootList.Add(obj.Transform);
        if (parent is not null)
        {
            obj.Transform.SetParent(parent, worldPositionStays: false);
        }
        else
        {
            RefreshActivation(obj);
        }

        return obj;
    }

    /// <summary>A new object from a registered template at the given place.</summary>
    public SceneObject Instantiate(string templateName, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Templates.Instantiate(templateName, position, rotation, parent);

    /// <summary>A deep copy of an object (of this or another scene) at the given place.</summary>
    public SceneObject Instantiate(SceneObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        ObjectCopier.Copy(original, this, position, rotation, parent);

    /// <summary>Destroys the object and its subtree at the end of the frame.</summary>
    public void Destroy(SceneObject obj)
    {
        if (obj.IsDestroyed || pendingDestroy.Contains(obj))
        {
            return;
        }

        pendingDestroy.Add(obj);
    }

    /// <summary>Destroys the object and its subtree now.</summary>
    public void DestroyImmediate(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        obj.SetActive(false);
        DestroySubtree(obj);
        obj.Transform.RemoveFromHierarchy();
    }

    /// <summary>The first active object with this name, depth first over the roots; "a/b" finds b under a.</summary>
    public SceneObject? Find(string name, bool includeInactive = false)
    {
        int slash = name.IndexOf('/', StringComparison.Ordinal);
        if (slash > 0)
        {
            var head = Find(name[..slash], includeInactive);
            var tail = head?.Transform.Find(name[(slash + 1)..]);
            return tail is not null && (includeInactive || tail.SceneObject.ActiveInHierarchy) ? tail.SceneObject : null;
        }

        foreach (var root in RootList)
        {
            var found = FindIn(root, name, includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first component of the type in the scene, depth first over the roots.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var root in RootList)
        {
            var found = root.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every component of the type in the scene.</summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false)
        where T : class
    {
        var results = new List<T>();
        FindObjectsOfType(results, includeInactive);
        return results;
    }

    /// <summary>Adds every component of the type in the scene to <paramref name="results"/>, for callers that reuse one list.</summary>
    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        foreach (var root in RootList)
        {
            root.SceneObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    internal void RunPendingStarts()
    {
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var component = pendingStart[i];
            if (component.IsLive && !component.Started)
            {
                component.Started = true;
                component.Start();
            }
        }

        pendingStart.RemoveAll(c => c.Started || !c.IsLive);
    }

    internal void RunFixedUpdates()
    {
        int count = fixedUpdates.Count;
        for (int i = 0; i < count; i++)
        {
            var c = fixedUpdates[i];
            if (c is { IsLive: true, Started: true })
            {
                c.FixedUpdate();
            }
        }
    }

    internal void RunUpdates()
    {
        int count = updates.Count;
        for (int i = 0; i < count; i++)
        {
            var c = updates[i];
            if (c is { IsLive: true, Started: true })
            {
                c.Update();
            }
        }
    }

    internal void RunLateUpdates()
    {
        int count = lateUpdates.Count;
        for (int i = 0; i < count; i++)
        {
            var c = lateUpdates[i];
            if (c is { IsLive: true, Started: true })
            {
                c.LateUpdate();
            }
        }
    }

    internal void EndFrame()
    {
        for (int i = 0; i < pendingDestroy.Count; i++)
        {
            DestroyImmediate(pendingDestroy[i]);
        }

        pendingDestroy.Clear();
        fixedUpdates.Compact();
        updates.Compact();
        lateUpdates.Compact();
    }

    internal void RefreshActivation(SceneObject obj)
    {
        bool parentActive = obj.Transform.Parent?.SceneObject.ActiveInHierarchy ?? true;
        bool target = obj.ActiveSelf && parentActive;
        if (target == obj.ActiveInHierarchy)
        {
            return;
        }

        var batch = spareBatches.Count > 0 ? spareBatches.Pop() : [];
        CollectChanges(obj, parentActive, batch);
        for (int n = 0; n < batch.Count; n++)
        {
            var node = batch[n];
            for (int i = 0; i < node.Components.Count; i++)
            {
                var component = node.Components[i];
                if (target)
                {
                    if (node.ActiveInHierarchy)
                    {
                        WakeComponent(component);
                    }
                }
                else if (component.IsLive)
                {
                    DisableComponent(component);
                }
            }
        }

        batch.Clear();
        spareBatches.Push(batch);
    }

    internal void WakeComponent(Component component)
    {
        if (!component.Awoken)
        {
            component.Awoken = true;
            component.Awake();
        }

        if (component.Enabled && component.SceneObject.ActiveInHierarchy && !component.IsLive)
        {
            EnableComponent(component);
        }
    }

    internal void EnableComponent(Component component)
    {
        component.IsLive = true;
        fixedUpdates.Add(component);
        updates.Add(component);
        lateUpdates.Add(component);
        if (!component.Started)
        {
            pendingStart.Add(component);
        }

        component.OnEnable();
    }

    internal void DisableComponent(Component component)
    {
        component.IsLive = false;
        fixedUpdates.Remove(component);
        updates.Remove(component);
        lateUpdates.Remove(component);
        component.StopAllRoutines();
        component.OnDisable();
    }

    private static SceneObject? FindIn(Transform t, string name, bool includeInactive)
    {
        if (!includeInactive && !t.SceneObject.ActiveInHierarchy)
        {
            return null;
        }

        if (t.Name == name)
        {
            return t.SceneObject;
        }

        foreach (var child in t.Children)
        {
            var found = FindIn(child, name, includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static void CollectChanges(SceneObject node, bool parentActive, List<SceneObject> changed)
    {
        bool now = node.ActiveSelf && parentActive;
        if (now != node.ActiveInHierarchy)
        {
            node.ActiveInHierarchy = now;
            changed.Add(node);
        }

        var children = node.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            CollectChanges(children[i].SceneObject, now, changed);
        }
    }

    private void DestroySubtree(SceneObject obj)
    {
        foreach (var child in obj.Transform.Children.ToArray())
        {
            DestroySubtree(child.SceneObject);
        }

        foreach (var component in obj.Components)
        {
            component.StopAllRoutines();
            if (component.Awoken)
            {
                component.OnDestroy();
            }
        }

        Tweens.KillAll(obj.Transform);
        obj.IsDestroyed = true;
    }
}
