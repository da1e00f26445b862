using Tarvok.Engine.Scene;
using Tarvok.Game.Audio;

namespace Tarvok.Game.Characters;

/// <summary>
/// The timed events of a figure's shooting animations: while the figure fights in an attack state, every cycle of the
/// animation fires once. The first attack shoots the pistol; the second alternates a rifle flash with a pistol shot.
/// </summary>
public sealed class Shooter : Component
{
    /// <summary>Seconds of one attack cycle, from shot to shot.</summary>
    public const float CycleSeconds = 0.45f;

    /// <summary>Seconds from the start of an attack to its first shot, before the figure's own offset.</summary>
    public const float FirstShotSeconds = 0.15f;

    // Figures of one group start their attack in the same frame; a per-figure offset keeps them from firing as one.
    private const float SpreadSeconds = 0.3f;

    private BaseCharacter? figure;
    private float untilShot;
    private int shots;
    private bool shooting;

    /// <summary>Whether the figure's pistol plays its own fire sound; the others go through the gunfire throttle.</summary>
    public bool ownSound { get; set; }

    /// <summary>Shots fired since the figure began its current attack.</summary>
    public int ShotsThisAttack => shots;

    /// <inheritdoc/>
    protected override void Awake() => figure = GetComponent<BaseCharacter>();

    /// <inheritdoc/>
    protected override void OnDisable() => shooting = false;

    /// <inheritdoc/>
    protected override void Update()
    {
        if (figure is not { _state: BaseCharacter.Char_State.Fighting, anim: { } anim } || !IsAttack(anim.CurrentState))
        {
            shooting = false;
            return;
        }

        if (!shooting)
        {
            shooting = true;
            shots = 0;
            untilShot = FirstShotSeconds + Spread();
        }

        untilShot -= Scene.Time.DeltaTime;
        if (untilShot > 0f)
        {
            return;
        }

        untilShot += CycleSeconds;
        Fire(figure, anim.CurrentState);
    }

    private static bool IsAttack(string state) => state is CharacterStates.Attack1 or CharacterStates.Attack2;

    private void Fire(BaseCharacter shooter, string state)
    {
        shots++;
        if (state == CharacterStates.Attack2 && shots % 2 == 1)
        {
            shooter.FXRifleShot();
            return;
        }

        shooter.PlayPistolFX();
        if (!ownSound)
        {
            AudioManager.Instance?.PlayGunfire();
        }
    }

    // A fixed offset from where the figure stands, so runs repeat exactly without drawing random numbers.
    private float Spread()
    {
        var at = Transform.Position;
        float hash = MathF.Abs((at.X * 12.9898f) + (at.Z * 78.233f));
        return hash % 1f * SpreadSeconds;
    }
}
