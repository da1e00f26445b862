/*
 * Sets up particle effects by template name and adds meshes to those that need a visible shape.
 * Apply looks the name up in Styles, copies the found style onto the root's ParticleEffect, then
 * builds any extra shape under the Model child, tinting halos and bolts from the same style. Bolt
 * is shared: ChargeLooks also calls it for the emblem on the lightning rod.
 */
using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Effects;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Level;

/// <summary>The particle effects: style, colours and timing per effect, and a mesh for the few that need a shape.</summary>
internal static class EffectLooks
{
    /// <summary>
    /// Width and depth of the halo ring, in the model's own units.
    /// </summary>
    private const float HaloSize = 4f;

    /// <summary>
    /// Keys must equal the template name exactly, including case and spaces. Looping entries leave
    /// Duration at its default, and one-shot entries state it. The nameof keys follow a rename of
    /// the pool member, so the template name has to follow too.
    /// </summary>
    private static readonly Dictionary<string, EffectStyle> Styles = new(StringComparer.Ordinal)
    {
        ["FxChosen"] = new(ParticleStyle.Glow, Palette.HeroGold, Palette.HeroBlue, Loop: true),
        ["FxChosenBoss"] = new(ParticleStyle.Glow, Palette.EnemyRed, Palette.EnemyDark, Loop: true),
        ["FxChosenPrincess"] = new(ParticleStyle.Glow, Palette.PrincessPink, Palette.Gold, Loop: true),
        ["Teleport"] = new(ParticleStyle.Glow, Palette.Portal, Palette.White, Duration: 1.2f),
        ["Lightning"] = new(ParticleStyle.Flash, Palette.Bolt, Palette.White, Loop: true),
        ["Electro_Strike"] = new(ParticleStyle.Flash, new Color(0.3f, 0.9f, 1f), Palette.White, Duration: 0.6f),
        ["FxSpike"] = new(ParticleStyle.Burst, Palette.Steel, Palette.EnemyRed, Duration: 0.5f),
        ["FxBossDead"] = new(ParticleStyle.Smoke, Palette.EnemyDark, Palette.Black, Duration: 1.2f),
        ["FxUpgrade"] = new(ParticleStyle.Burst, Palette.Gold, Palette.White, Duration: 0.8f),
        ["FxDeadNew"] = new(ParticleStyle.Burst, Palette.EnemyRed, Palette.EnemyDark, Duration: 0.6f),
        ["PoisonDeath"] = new(ParticleStyle.Smoke, Palette.Poison, Palette.Portal, Duration: 1f),
        ["FxPrincess"] = new(ParticleStyle.Confetti, Palette.PrincessPink, Palette.Gold, Duration: 1.5f),
        ["BeamupCylinder 1"] = new(ParticleStyle.Glow, Palette.White, Palette.Antidote, Duration: 1.5f),
        [nameof(BoardNodePool.Dead_FX)] = new(ParticleStyle.Burst, Palette.EnemyPuff, Palette.EnemyDark, Duration: 0.5f),
        ["FxSword"] = new(ParticleStyle.Glow, Palette.EnemyRed, Palette.Bolt, Loop: true),
        [nameof(BoardNodePool.Bullet)] = new(ParticleStyle.Glow, Palette.Bolt, Palette.Fire, Loop: true),
        ["BulletPellet"] = new(ParticleStyle.Glow, Palette.Fire, Palette.EnemyRed, Loop: true),
        ["BulletLaser"] = new(ParticleStyle.Glow, new Color(0f, 0.9f, 1f), Palette.White, Loop: true),
        ["BulletPlasma"] = new(ParticleStyle.Glow, new Color(0.84f, 0f, 0.98f), new Color(0.92f, 0.5f, 0.99f), Loop: true),
        ["BulletFlame"] = new(ParticleStyle.Smoke, Palette.Fire, new Color(1f, 0.67f, 0f), Loop: true),
        ["BulletIce"] = new(ParticleStyle.Glow, new Color(0.7f, 0.9f, 0.99f), Palette.White, Loop: true),
        ["BulletToxic"] = new(ParticleStyle.Smoke, Palette.Poison, new Color(0.2f, 0.41f, 0.12f), Loop: true),
    };

    /// <summary>Sets the effects of a template and adds the shapes some of them show.</summary>
    public static void Apply(SceneObject root, CatalogueEntry entry)
    {
        // The lookup comes first so that style is filled even when the root has no ParticleEffect;
        // the halo and bolt cases below still read its colour.
        if (Styles.TryGetValue(entry.Name, out var style) && root.GetComponent<ParticleEffect>() is { } effect)
        {
            style.ApplyTo(effect);
        }

        var model = root.Transform.Find(TemplateChildren.Model)?.SceneObject;
        // Without a Model child the template gets its particle style and nothing more, since the
        // whole switch below is skipped.
        if (model is null)
        {
            return;
        }

        switch (entry.Name)
        {
            // These names all have an entry in Styles, so the halo takes the gold, red or pink of
            // its own particles. A name added here needs an entry there as well.
            case "FxChosen" or "FxChosenBoss" or "FxChosenPrincess":
                // The builder stands the ring up about x; turned back it lies on the disc around the whole group.
                MeshParts.Add(model, "Halo", Shape.Ring, style.Color.WithAlpha(0.85f), Vector3.Zero, new Vector3(HaloSize, 1f, HaloSize), new Vector3(-BoardNodeUtil.HighlightTilt, 0f, 0f), style.Color.Scaled(0.6f));
                break;
            case "Lightning" or "Electro_Strike":
                Bolt(model, style.Color, Vector3.Zero, 1f);
                break;
            case "BeamupCylinder 1":
                // Centred at height 3 and 6 tall, the beam starts at the model's origin and rises
                // to 6.
                MeshParts.Add(model, "Beam", Shape.Cylinder, Palette.White.WithAlpha(0.35f), new Vector3(0f, 3f, 0f), new Vector3(1.6f, 6f, 1.6f), glow: Palette.Antidote.Scaled(0.5f));
                break;
            case nameof(BoardNodePool.Dead_FX):
                // The puffs are separate child effects that the root's style does not reach. Their
                // colours and duration repeat the Dead_FX entry in Styles, so change both
                // together; their style and looping stay as they were. A missing puff is passed
                // over.
                foreach (var puff in (ReadOnlySpan<string>)[TemplateChildren.Puff1, TemplateChildren.Puff2])
                {
                    if (root.Transform.Find(puff)?.GetComponent<ParticleEffect>() is { } particles)
                    {
                        particles.Color = Palette.EnemyPuff;
                        particles.SecondaryColor = Palette.EnemyDark;
                        particles.Duration = 0.5f;
                    }
                }

                break;
        }
    }

    /// <summary>A glowing zig-zag bolt, point down, <paramref name="scale"/> times 3 units tall, its point at <paramref name="at"/>.</summary>
    public static void Bolt(SceneObject parent, Color color, Vector3 at, float scale)
    {
        // Only the offsets and sizes are scaled, while the anchor stays in the parent's units. At
        // scale 1 the pieces span about 1.8 to 3.0, 0.8 to 1.8 and 0 to 0.8, so they meet end to
        // end, and the opposite tilts of the upper two make the zig-zag.
        MeshParts.Add(parent, "BoltTop", Shape.Cube, color, at + (new Vector3(0.15f, 2.4f, 0f) * scale), new Vector3(0.15f, 1.3f, 0.15f) * scale, new Vector3(0f, 0f, -20f), color);
        MeshParts.Add(parent, "BoltMid", Shape.Cube, color, at + (new Vector3(-0.1f, 1.3f, 0f) * scale), new Vector3(0.15f, 1.1f, 0.15f) * scale, new Vector3(0f, 0f, 25f), color);
        // The half turn points the cone down, with its tip at the anchor's height: 0.4 minus half
        // of 0.8 is 0.
        MeshParts.Add(parent, "BoltEnd", Shape.Cone, color, at + (new Vector3(0.1f, 0.4f, 0f) * scale), new Vector3(0.3f, 0.8f, 0.3f) * scale, new Vector3(180f, 0f, 0f), color);
    }

    private readonly record struct EffectStyle(
        ParticleStyle Style,
        Color Color,
        Color Secondary,
        float Duration = 1f,
        bool Loop = false)
    {
        /// <summary>
        /// Writes all five settings, defaults included, so a value set earlier on the effect does
        /// not survive.
        /// </summary>
        public void ApplyTo(ParticleEffect effect)
        {
            effect.Style = Style;
            effect.Color = Color;
            effect.SecondaryColor = Secondary;
            effect.Duration = Duration;
            effect.Loop = Loop;
        }
    }
}
