using Tarvok.Engine.Effects;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Characters;

/// <summary>The material side of a particle effect: its particles take the material's colour and their trails the trail material's.</summary>
public sealed class FxParticleRenderer : Component
{
    /// <summary>The particles' material; may be shared with other renderers.</summary>
    public Material? material { get; set; }

    /// <summary>The trails' material; may be shared with other renderers.</summary>
    public Material? trailMaterial { get; set; }

    /// <summary>The effect drawn; the one on this object unless set.</summary>
    public ParticleEffect? effect { get; set; }

    /// <inheritdoc/>
    protected override void Awake() => effect ??= GetComponent<ParticleEffect>();

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (effect is null)
        {
            return;
        }

        if (material is not null)
        {
            effect.Color = material.Color;
        }

        if (trailMaterial is not null)
        {
            effect.SecondaryColor = trailMaterial.Color;
        }
    }
}
