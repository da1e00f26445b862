/*
 * Builds a small scene for the pool tests: a SpawnPool with one Crate template, which has a Lid
 * child and a Probe that counts its hooks. The constructor takes two optional callbacks, one for
 * the pool and one for the template's options. Tests then create instances with Spawn, read the
 * counts through Sub and move time on through Host.
 */
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Scene;
using Tarvok.Game.Level;

namespace Tarvok.Game.Tests.Level;

/// <summary>A scene with one spawn pool over a small "Crate" template carrying a <see cref="Probe"/>.</summary>
internal sealed class PoolFixture
{
    public PoolFixture(Action<TemplatePool>? configure = null, Action<SpawnPool>? configurePool = null)
    {
        Scene = new Scene();
        Host = new HeadlessHost(Scene);
        var poolObject = Scene.CreateObject("BoardNodePool");
        // The height of 5 lets a test tell the pool's place from the zero vector.
        poolObject.Transform.Position = new System.Numerics.Vector3(0f, 5f, 0f);
        // Kept inactive during setup, so that the pool comes alive in the last line with its
        // template and options already in place.
        poolObject.SetActive(false);
        Pool = poolObject.AddComponent(new SpawnPool());
        configurePool?.Invoke(Pool);
        var template = Scene.CreateObject("Crate", Pool.GetTemplateHolder());
        template.AddComponent<Probe>();
        Scene.CreateObject("Lid", template.Transform);
        Template = template.Transform;
        // No preloading by default, so counts start at zero unless a test asks otherwise.
        var options = new TemplatePool(Template) { preloadAmount = 0 };
        configure?.Invoke(options);
        Pool._perTemplatePoolOptions.Add(options);
        poolObject.SetActive(true);
    }

    public Scene Scene { get; }

    public HeadlessHost Host { get; }

    public SpawnPool Pool { get; }

    public Transform Template { get; }

    public TemplatePool Sub => Pool.GetTemplatePool(Template)!;

    public Transform Spawn(float x = 1f) => Pool.Spawn("Crate", new System.Numerics.Vector3(x, 0f, 0f), System.Numerics.Quaternion.Identity)!;

    /// <summary>Counts its hooks and carries a value a reused instance must keep.</summary>
    internal sealed class Probe : Component
    {
        public int Awakes;
        public int Enables;
        public int Disables;
        public int Value;

        protected override void Awake() => Awakes++;

        protected override void OnEnable() => Enables++;

        protected override void OnDisable() => Disables++;
    }
}
