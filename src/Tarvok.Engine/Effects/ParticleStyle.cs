namespace Tarvok.Engine.Effects;

/// <summary>How a particle effect's particles move; the renderer computes them from time alone.</summary>
public enum ParticleStyle
{
    /// <summary>A ball of sparks flying outwards and fading.</summary>
    Burst,

    /// <summary>Slow rising puffs.</summary>
    Smoke,

    /// <summary>Coloured flakes thrown up that flutter down.</summary>
    Confetti,

    /// <summary>Streaks falling from above over a wide area.</summary>
    Rain,

    /// <summary>A short flash with a few sparks, for muzzles and hits.</summary>
    Flash,

    /// <summary>A steady glow with orbiting motes, for highlights and pickups.</summary>
    Glow,
}
