using Tarvok.Engine.Core;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Characters;

/// <summary>The puff a fallen figure leaves: yellow for the hero's side, red for enemies; switching it off restores it and gives it back.</summary>
public sealed class Dead_FX_Script : Component
{
    /// <summary>Tint of a puff of the hero's side.</summary>
    public static readonly Color ArmyTint = new(0.9811321f, 0.938943f, 0.0786757f, 1f);

    /// <summary>Tint of an enemy puff.</summary>
    public static readonly Color EnemyTint = new(0.8705882f, 0f, 0.1607f, 1f);

    /// <summary>Enemy material of the first renderer; also the shared default.</summary>
    public Material? enemyColor1 { get; set; }

    /// <summary>Enemy material of the second renderer; also the shared default.</summary>
    public Material? enemyColor2 { get; set; }

    /// <summary>Hero-side material of the first renderer.</summary>
    public Material? armyColor1 { get; set; }

    /// <summary>Hero-side material of the second renderer.</summary>
    public Material? armyColor2 { get; set; }

    /// <summary>First particle renderer; may be unset.</summary>
    public FxParticleRenderer? renderer1 { get; set; }

    /// <summary>Second particle renderer; may be unset.</summary>
    public FxParticleRenderer? renderer2 { get; set; }

    // The private copies, kept per renderer and side: a pooled puff is tinted at every fall.
    private readonly TintedCopies[] copies = [new(), new(), new(), new()];

    /// <summary>Gives both set renderers private copies of the side's materials, tinted with the side's colour.</summary>
    public void SetColor(bool isArmy)
    {
        var tint = isArmy ? ArmyTint : EnemyTint;
        int side = isArmy ? 2 : 0;
        Recolor(renderer1, isArmy ? armyColor1 : enemyColor1, tint, copies[side]);
        Recolor(renderer2, isArmy ? armyColor2 : enemyColor2, tint, copies[side + 1]);
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        Restore(renderer1, enemyColor1);
        Restore(renderer2, enemyColor2);
        CombatPool.Of(Scene)?.Despawn(Transform);
    }

    private static void Recolor(FxParticleRenderer? renderer, Material? side, Color tint, TintedCopies copies)
    {
        if (renderer is null)
        {
            return;
        }

        var source = side ?? renderer.material;
        renderer.material = copies.Material(source, tint);
        renderer.trailMaterial = copies.Trail(source, tint);
    }

    private static void Restore(FxParticleRenderer? renderer, Material? shared)
    {
        if (renderer is null)
        {
            return;
        }

        renderer.material = shared;
        renderer.trailMaterial = shared;
    }

    /// <summary>A renderer's two copies of a source material, made once and set again to the source's settings and the tint.</summary>
    private sealed class TintedCopies
    {
        private Material? material;
        private Material? trail;

        public Material Material(Material? source, Color tint) => Refresh(ref material, source, tint);

        public Material Trail(Material? source, Color tint) => Refresh(ref trail, source, tint);

        private static Material Refresh(ref Material? copy, Material? source, Color tint)
        {
            string name = source?.Name ?? "Dead_FX";
            copy ??= new Material(name, tint);
            copy.Name = name;
            copy.Color = tint;
            copy.Emission = source?.Emission ?? Color.Black;
            copy.Unlit = source?.Unlit ?? false;
            return copy;
        }
    }
}
