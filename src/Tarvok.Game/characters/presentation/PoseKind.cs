namespace Tarvok.Game.Characters;

/// <summary>The motions the poser knows, one per animator state of the figures.</summary>
public enum PoseKind
{
    /// <summary>Breathing while standing.</summary>
    Idle,

    /// <summary>Quick bob with swinging limbs.</summary>
    Run,

    /// <summary>Slow bob of a wander step.</summary>
    Walk,

    /// <summary>Recoil of a shot or blow.</summary>
    Attack,

    /// <summary>Hopping with both arms up.</summary>
    Victory1,

    /// <summary>Spinning on the spot.</summary>
    Victory2,

    /// <summary>Swaying side to side.</summary>
    Victory3,

    /// <summary>Squat-and-pump bounce.</summary>
    Victory4,

    /// <summary>Falling backwards and lying still.</summary>
    Dead,

    /// <summary>Jitter under lightning.</summary>
    Shock,

    /// <summary>Waving one arm for help.</summary>
    Help,

    /// <summary>A boss rearing up with a roar.</summary>
    Intro,

    /// <summary>Leaning back and firing into the air.</summary>
    Shoot2Air,

    /// <summary>Both arms raised to call the lightning.</summary>
    Thor,
}
