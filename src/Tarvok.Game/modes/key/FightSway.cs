using System.Numerics;
using Tarvok.Engine.Tweening;
using Tarvok.Game.Characters;
using Tarvok.Engine.Core;

namespace Tarvok.Game.Modes.Key;

/// <summary>
/// A figure facing its foe sways to one side of its heading and then 5° to the other; a soldier attacks first. Reused
/// once the last sway has started, so a fight's turns allocate nothing.
/// </summary>
/// <remarks>A turn killed before its end leaves the object to the collector.</remarks>
internal sealed class FightSway
{
    private const float SwaySeconds = 1.05f;
    private const float BackDegrees = 5f;

    private BaseCharacter? figure;
    private Army? soldier;
    private float heading;
    private float firstDegrees;

    /// <summary>The soldier's turn to <paramref name="heading"/> less <paramref name="aimOffset"/>; at its end he attacks and sways 5° to either side.</summary>
    public static void AttackAfterTurn(Army soldier, float heading, float aimOffset, float turnSeconds)
    {
        var sway = Rent(soldier, heading, -BackDegrees);
        sway.soldier = soldier;
        soldier.Transform.RotateTo(new Vector3(0f, heading - aimOffset, 0f), turnSeconds).OnComplete(Attack, sway);
    }

    /// <summary>Sways <paramref name="figure"/> to <paramref name="firstDegrees"/> off <paramref name="heading"/>, then to 5° the other way.</summary>
    public static void Start(BaseCharacter figure, float heading, float firstDegrees) => Sway(Rent(figure, heading, firstDegrees));

    private static FightSway Rent(BaseCharacter figure, float heading, float firstDegrees)
    {
        var sway = FreeList<FightSway>.Take();
        sway.figure = figure;
        sway.heading = heading;
        sway.firstDegrees = firstDegrees;
        return sway;
    }

    private static void Attack(object? state)
    {
        var sway = (FightSway)state!;
        var attacker = sway.soldier!;
        sway.soldier = null;

        // A soldier's attack is his own, not the figure's.
        attacker.OnAttack();
        Sway(sway);
    }

    private static void Sway(FightSway sway) =>
        sway.figure!.Transform.RotateTo(new Vector3(0f, sway.heading + sway.firstDegrees, 0f), SwaySeconds).OnComplete(SwayBack, sway);

    private static void SwayBack(object? state)
    {
        var sway = (FightSway)state!;
        var (figure, heading) = (sway.figure!, sway.heading);
        sway.figure = null;
        FreeList<FightSway>.Give(sway);
        figure.Transform.RotateTo(new Vector3(0f, heading + BackDegrees, 0f), SwaySeconds);
    }
}
