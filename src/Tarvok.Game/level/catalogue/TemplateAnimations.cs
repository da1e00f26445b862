namespace Tarvok.Game.Level;

/// <summary>The animator states each kind of template provides.</summary>
public static class TemplateAnimations
{
    /// <summary>States of every figure: moves, attacks, the detained call for help, death, the four dances, boss intro, the spawn salute, lightning.</summary>
    public static readonly IReadOnlyList<string> Character = Array.AsReadOnly(
    [
        "Idle", "Run", "Walk", "Atk_1", "Atk_2", "Help_2", "Dead",
        "Victory_1", "Victory_2", "Victory_3", "Victory_4", "Intro", "Shoot2Air", "Thor", "Shock",
    ]);

    /// <summary>States of a key: resting, touched, refusing.</summary>
    public static readonly IReadOnlyList<string> Key = Array.AsReadOnly(["idle", "touch", "vibrate"]);

    /// <summary>States of a switch device.</summary>
    public static readonly IReadOnlyList<string> Switch = Array.AsReadOnly(["Idle", "SwichTrap"]);

    /// <summary>States of the node tutorial hand; the "IsDrag" parameter picks the drag.</summary>
    public static readonly IReadOnlyList<string> TutHand = Array.AsReadOnly(["Tap", "Drag"]);

    /// <summary>States of the rope tutorial hand; the first is its default.</summary>
    public static readonly IReadOnlyList<string> RopeHand = Array.AsReadOnly(["TutRope1", "TutRope2", "TutRope3"]);
}
