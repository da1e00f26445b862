namespace Tarvok.Game.Level;

/// <summary>The registry of pools, reached through <see cref="Instance"/>; the position of a pool in <see cref="ListPool"/> is its <see cref="PoolName"/>.</summary>
public sealed class PoolManager : Engine.Scene.Component
{
    /// <summary>The registry of the running scene; set at creation.</summary>
    public static PoolManager? Instance { get; private set; }

    /// <summary>The pools, set in the scene before creation.</summary>
    public List<SpawnPool> ListPool { get; } = [];

    /// <summary>Pool position to pool, filled at creation.</summary>
    public Dictionary<int, SpawnPool> dicPools { get; } = [];

    /// <summary>The pool at a position of <see cref="ListPool"/>.</summary>
    /// <exception cref="KeyNotFoundException">No pool at that position.</exception>
    public SpawnPool pool(int _pool) =>
        dicPools.TryGetValue(_pool, out var found)
            ? found
            : throw new KeyNotFoundException($"No pool at position {_pool}; the registry holds {dicPools.Count}.");

    /// <summary>The pool of a name.</summary>
    public SpawnPool pool(PoolName _pool) => pool((int)_pool);

    /// <inheritdoc/>
    protected override void Awake()
    {
        Instance = this;
        dicPools.Clear();
        for (int i = 0; i < ListPool.Count; i++)
        {
            dicPools[i] = ListPool[i];
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
