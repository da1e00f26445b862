using Tarvok.Engine.Core;

namespace Tarvok.Engine.Effects;

/// <summary>A particle effect that plays for a duration or loops; drawn by the renderer from its elapsed time.</summary>
public sealed class ParticleEffect : Scene.Component
{
    /// <summary>How the particles move.</summary>
    public ParticleStyle Style { get; set; } = ParticleStyle.Burst;

    /// <summary>Seconds one cycle of emission lasts.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Seconds a particle lives after it is emitted.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>Whether emission repeats until stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>Whether switching the object on plays the effect.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Particles per cycle.</summary>
    public int Count { get; set; } = 24;

    /// <summary>Main particle colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Second colour particles blend towards.</summary>
    public Color SecondaryColor { get; set; } = Color.White;

    /// <summary>Size of a particle in world units.</summary>
    public float Size { get; set; } = 0.3f;

    /// <summary>Travel speed in world units per second.</summary>
    public float Speed { get; set; } = 3f;

    /// <summary>Area the particles come from, in world units.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Varies the pattern between effects.</summary>
    public int Seed { get; set; }

    /// <summary>Whether particles are being emitted or are still alive.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Whether new particles are still emitted.</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>Seconds since the last Play.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Seconds since emission stopped, or 0 while emitting.</summary>
    public float StoppedFor { get; private set; }

    /// <summary>Starts emitting from the beginning.</summary>
    public void Play()
    {
        Elapsed = 0f;
        StoppedFor = 0f;
        IsPlaying = true;
        IsEmitting = true;
    }

    /// <summary>Stops emitting; particles already out live on.</summary>
    public void Stop()
    {
        if (!IsEmitting)
        {
            return;
        }

        IsEmitting = false;
        StoppedFor = 0f;
    }

    /// <summary>Removes every particle at once.</summary>
    public void Clear()
    {
        IsPlaying = false;
        IsEmitting = false;
        Elapsed = 0f;
        StoppedFor = 0f;
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    /// <inheritdoc/>
    protected internal override void Update()
    {
        if (!IsPlaying)
        {
            return;
        }

        float dt = Scene.Time.DeltaTime;
        Elapsed += dt;
        if (IsEmitting && !Loop && Elapsed >= Duration)
        {
            IsEmitting = false;
            StoppedFor = Elapsed - Duration;
        }
        else if (!IsEmitting)
        {
            StoppedFor += dt;
        }

        if (!IsEmitting && StoppedFor >= Lifetime)
        {
            IsPlaying = false;
        }
    }
}
