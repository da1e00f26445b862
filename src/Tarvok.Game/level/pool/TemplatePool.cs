using System.Collections;
using System.Globalization;
using System.Numerics;
using Tarvok.Engine.Routines;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Level;

/// <summary>The instances of one template in a pool, with the template's preload, limit and culling settings.</summary>
public sealed class TemplatePool
{
    // An instance moving between the two sets takes the node the other set just gave up.
    private readonly InstanceSet spawned;
    private readonly InstanceSet despawned;
    private readonly Stack<LinkedListNode<Transform>> nodes = new();

    /// <summary>A sub-pool for the template with default settings (one instance preloaded at once, no limit, no culling).</summary>
    public TemplatePool(Transform? template)
    {
        this.template = template;
        spawned = new InstanceSet(nodes);
        despawned = new InstanceSet(nodes);
    }

    /// <summary>The template whose copies this sub-pool makes.</summary>
    public Transform? template { get; private set; }

    /// <summary>Instances to make ahead of use.</summary>
    public int preloadAmount { get; set; } = 1;

    /// <summary>Make the preloaded instances over several frames instead of at once.</summary>
    public bool preloadTime { get; set; }

    /// <summary>Frames to spread the preload over.</summary>
    public int preloadFrames { get; set; } = 2;

    /// <summary>Seconds before a spread preload starts.</summary>
    public float preloadDelay { get; set; }

    /// <summary>Cap the number of instances.</summary>
    public bool limitInstances { get; set; }

    /// <summary>The cap.</summary>
    public int limitAmount { get; set; } = 100;

    /// <summary>At the cap, take back the oldest instance in use instead of refusing.</summary>
    public bool limitFIFO { get; set; }

    /// <summary>Destroy surplus given-back instances.</summary>
    public bool cullDespawned { get; set; }

    /// <summary>Keep at most this many instances in all.</summary>
    public int cullAbove { get; set; } = 50;

    /// <summary>Seconds between culling passes.</summary>
    public float cullDelay { get; set; } = 60f;

    /// <summary>Instances destroyed per culling pass.</summary>
    public int cullMaxPerPass { get; set; } = 5;

    /// <summary>Diagnostics for this template even when the pool's are off.</summary>
    public bool _logMessages { get; set; }

    /// <summary>No diagnostics for this template whatever the pool says.</summary>
    public bool forceLoggingSilent { get; set; }

    /// <summary>The pool that owns this sub-pool, once registered.</summary>
    public SpawnPool? spawnPool { get; internal set; }

    /// <summary>A culling routine is running.</summary>
    public bool cullingActive { get; internal set; }

    /// <summary>Preloading has been done (or started, when spread over frames).</summary>
    public bool _preloaded { get; private set; }

    /// <summary>Instances in use, oldest first.</summary>
    public IReadOnlyCollection<Transform> _spawned => spawned;

    /// <summary>Instances given back, switched off, free for reuse.</summary>
    public IReadOnlyCollection<Transform> _despawned => despawned;

    /// <summary>Instances in use plus instances free.</summary>
    public int totalCount => spawned.Count + despawned.Count;

    /// <summary>The template's name, or the empty text without one.</summary>
    public string TemplateName => template?.Name ?? string.Empty;

    private bool Logging => !forceLoggingSilent && (_logMessages || spawnPool is { logMessages: true });

    private SpawnPool Owner => spawnPool ?? throw new InvalidOperationException($"Template pool '{TemplateName}' is not registered with a spawn pool.");

    /// <summary>True when the instance is in use here.</summary>
    public bool IsSpawned(Transform instance) => spawned.Contains(instance);

    /// <summary>True when the instance is free here.</summary>
    public bool IsDespawned(Transform instance) => despawned.Contains(instance);

    /// <summary>Takes an instance for use at the place: a free one switched on again, else a new one; null at the cap.</summary>
    /// <exception cref="InvalidOperationException">A free instance was destroyed behind the pool's back.</exception>
    public Transform? SpawnInstance(Vector3 pos, Quaternion rot)
    {
        if (limitInstances && limitFIFO && spawned.Count >= limitAmount && spawned.First is { } oldest)
        {
            if (Logging)
            {
                Log($"limit of {limitAmount} reached, taking back the oldest, {oldest.Name}");
            }

            DespawnInstance(oldest);
        }

        if (despawned.Count == 0)
        {
            return SpawnNew(pos, rot);
        }

        var instance = despawned.First!;
        despawned.Remove(instance);
        if (instance.SceneObject.IsDestroyed)
        {
            // Forget the dead entry so the pool stays whole; the caller still learns of the misuse.
            Owner.ForgetInstance(instance);
            throw new InvalidOperationException("Make sure you didn't delete a despawned instance directly.");
        }

        spawned.Add(instance);
        instance.Position = pos;
        instance.Rotation = rot;
        instance.SceneObject.SetActive(true);
        return instance;
    }

    /// <summary>Makes a new instance of the template at the place (the pool's own place for zero values); null at the cap.</summary>
    public Transform? SpawnNew(Vector3 pos, Quaternion rot)
    {
        if (template is null || (limitInstances && totalCount >= limitAmount))
        {
            return null;
        }

        var pool = Owner;
        var group = pool.group;
        if (pos == Vector3.Zero)
        {
            pos = group.Position;
        }

        if (rot == Quaternion.Identity)
        {
            rot = group.Rotation;
        }

        var made = pool.Scene.Instantiate(template.SceneObject, pos, rot);
        made.Name = template.Name + (totalCount + 1).ToString("#000", CultureInfo.InvariantCulture);
        var instance = made.Transform;
        if (!pool.dontReparent)
        {
            instance.SetParent(group, worldPositionStays: true);
        }

        if (pool.matchPoolScale)
        {
            instance.LocalScale = Vector3.One;
        }

        if (pool.matchPoolLayer)
        {
            made.SetLayerRecursively(group.SceneObject.Layer);
        }

        // Both sets and their spare nodes get room for every instance when it is made, so a play that has them all out
        // at once, or all back, grows none of them.
        spawned.EnsureCapacity(totalCount + 1);
        despawned.EnsureCapacity(totalCount + 1);
        nodes.EnsureCapacity(totalCount + 1);
        spawned.Add(instance);
        pool.RememberInstance(instance, this);
        if (Logging)
        {
            Log($"made {made.Name}");
        }

        return instance;
    }

    /// <summary>Gives an instance in use back: it becomes free and is switched off; surplus may start culling.</summary>
    public void DespawnInstance(Transform instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        if (!spawned.Remove(instance))
        {
            return;
        }

        despawned.Add(instance);
        if (instance.SceneObject.ActiveSelf)
        {
            instance.SceneObject.SetActive(false);
        }

        if (!cullingActive && cullDespawned && totalCount > cullAbove)
        {
            // A pool that is not running cannot start the routine; leave culling free to start later.
            cullingActive = true;
            cullingActive = Owner.StartRoutine(CullDespawned()).IsRunning;
        }
    }

    /// <summary>Makes the preloaded instances, at once or spread over frames; does nothing the second time.</summary>
    public void PreloadInstances()
    {
        if (_preloaded || template is null)
        {
            return;
        }

        _preloaded = true;
        if (limitInstances && preloadAmount > limitAmount)
        {
            preloadAmount = limitAmount;
        }

        if (!preloadTime)
        {
            PreloadRemaining();
            return;
        }

        if (preloadFrames > preloadAmount)
        {
            preloadFrames = preloadAmount;
        }

        Owner.QueuePreload(this);
    }

    /// <summary>Makes at once the preloaded instances not made yet.</summary>
    internal void PreloadRemaining()
    {
        while (totalCount < preloadAmount && SpawnNew(Vector3.Zero, Quaternion.Identity) is { } made)
        {
            DespawnInstance(made);
        }
    }

    /// <summary>The spread preload: after the delay, one new instance per frame until the amount is reached.</summary>
    internal IEnumerator PreloadOverTime()
    {
        // Always a wait, even of 0 s, so a spread preload never works in the frame that asked for it.
        yield return Wait.Seconds(preloadDelay);

        int remaining = preloadAmount - totalCount;
        if (remaining <= 0)
        {
            yield break;
        }

        // A frame count of 0 or less would divide by zero; it means "all in one group".
        int frames = Math.Max(1, preloadFrames);
        int perFrame = remaining / frames;
        int rest = remaining % frames;
        if (Logging)
        {
            Log($"preloading {remaining} over {frames} frame group(s)");
        }

        for (int i = 0; i < frames; i++)
        {
            int count = perFrame + (i == frames - 1 ? rest : 0);
            for (int n = 0; n < count; n++)
            {
                if (totalCount >= preloadAmount || SpawnNew(Vector3.Zero, Quaternion.Identity) is not { } made)
                {
                    yield break;
                }

                DespawnInstance(made);
                yield return null;
            }
        }
    }

    /// <summary>Forgets every instance (destroying them) and the template, when the pool itself goes.</summary>
    internal void SelfDestruct(Scene scene)
    {
        foreach (var instance in spawned)
        {
            scene.Destroy(instance.SceneObject);
        }

        foreach (var instance in despawned)
        {
            scene.Destroy(instance.SceneObject);
        }

        spawned.Clear();
        despawned.Clear();
        template = null;
    }

    private IEnumerator CullDespawned()
    {
        while (totalCount > cullAbove)
        {
            yield return Wait.Seconds(cullDelay);
            for (int i = 0; i < cullMaxPerPass && totalCount > cullAbove && despawned.First is { } surplus; i++)
            {
                despawned.Remove(surplus);
                Owner.ForgetInstance(surplus);
                if (Logging)
                {
                    Log($"culling {surplus.Name}");
                }

                Owner.Scene.Destroy(surplus.SceneObject);
            }
        }

        cullingActive = false;
    }

    private void Log(string text) => Owner.Scene.Log.Line($"SpawnPool {Owner.poolName} ({TemplateName}): {text}");
}
