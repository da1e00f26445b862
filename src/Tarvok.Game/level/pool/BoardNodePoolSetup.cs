using Tarvok.Engine.Scene;

namespace Tarvok.Game.Level;

/// <summary>Creates the scene's pool registry and the "BoardNodePool" pool holding every catalogue template.</summary>
public static class BoardNodePoolSetup
{
    /// <summary>
    /// Instances made ahead, spread over the home screen's frames, for the templates every level uses: as many as the
    /// busiest level has out at once (its puffs, recruits, merge flashes and win coins), so no play builds one.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, int> Preloads = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        ["NodeCircle"] = 16,
        ["NodeSquare"] = 16,
        ["Army"] = 16,
        ["Enemy"] = 16,
        ["Bubble_CHARACTER"] = 12,
        ["FxSword"] = 6,
        ["ArrawHint"] = 4,
        ["LineNode"] = 24,
        ["Dead_FX"] = 12,
        ["FxDeadNew"] = 4,
        ["FxUpgrade"] = 4,
        ["Coin"] = 10,
        ["Bullet"] = MaxBullets,
    }.AsReadOnly();

    /// <summary>Bullets in flight at most: all are made ahead, so a fight's gunfire never builds new objects.</summary>
    public const int MaxBullets = 48;

    /// <summary>Builds the templates from <paramref name="catalogue"/> (extend it first), the pool and the registry; returns the registry.</summary>
    public static PoolManager Create(Scene scene, TemplateCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(catalogue);
        catalogue.Install(scene);
        var poolObject = scene.CreateObject(nameof(PoolName.BoardNodePool));
        poolObject.SetActive(false);
        var pool = poolObject.AddComponent(new SpawnPool { poolName = nameof(PoolName.BoardNodePool) });
        var holder = pool.GetTemplateHolder();
        foreach (var entry in TemplateCatalogue.Entries)
        {
            pool._perTemplatePoolOptions.Add(Options(catalogue.Build(scene, entry.Name), holder));
        }

        var registryObject = scene.CreateObject(nameof(PoolManager));
        registryObject.SetActive(false);
        var registry = registryObject.AddComponent(new PoolManager());
        registry.ListPool.Add(pool);
        poolObject.SetActive(true);
        registryObject.SetActive(true);
        return registry;
    }

    private static TemplatePool Options(SceneObject template, Transform holder)
    {
        // Kept switched on under the sleeping holder: copies come out on, the template itself never wakes.
        template.Transform.SetParent(holder, worldPositionStays: false);
        template.SetActive(true);
        int preload = Preloads.GetValueOrDefault(template.Name);
        return new TemplatePool(template.Transform)
        {
            preloadAmount = preload,
            preloadTime = preload > 0,
            preloadFrames = preload,
            limitInstances = CatalogueEntries.BulletNames.Contains(template.Name),
            limitAmount = CatalogueEntries.BulletNames.Contains(template.Name) ? MaxBullets : 100,
        };
    }
}
