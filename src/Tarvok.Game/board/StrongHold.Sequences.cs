using System.Collections;
using System.Numerics;
using Tarvok.Engine.Routines;
using Tarvok.Engine.Scene;
using Tarvok.Game.Characters;
using Tarvok.Game.Flow;

namespace Tarvok.Game.Board;

/// <summary>The delayed falls of a group: one figure after another with a puff each, then the completion.</summary>
public sealed partial class StrongHold
{
    /// <summary>Template of the puff a fallen figure leaves.</summary>
    public const string DeadFxTemplate = nameof(Level.BoardNodePool.Dead_FX);

    /// <summary>Height of a puff above the fallen figure.</summary>
    public static readonly Vector3 PuffLift = new(0f, 0.25f, 0f);

    /// <summary>The group falls: soldiers one by one, then the heroes; then <paramref name="onAniCom"/>.</summary>
    public Routine OnDefeat(Action? onAniCom) => Runner.StartRoutine(DefeatSequence(onAniCom));

    /// <summary>The enemies fall one by one, then the boss after a pause; then <paramref name="onAniCom"/>.</summary>
    public Routine OnEnemyDefeat(Action? onAniCom) => Runner.StartRoutine(EnemyFall.Rent(this, onAniCom));

    /// <summary>The soldiers fall one by one in a burst each; then <paramref name="onAniCom"/> (the key board's princess attack).</summary>
    public Routine PrincessOnDefeat(Action? onAniCom) => Runner.StartRoutine(PrincessDefeatSequence(onAniCom));

    // The sequences run on the board that asked for them, so a node going back to the pool does not cut them short.
    private Component Runner => GameManager.Instance?.GameBoard is { IsActiveAndEnabled: true } board ? board : this;

    private IEnumerator DefeatSequence(Action? onAniCom)
    {
        if (GameManager.Instance is { } game)
        {
            game.isAttackBoss = false;
        }

        var soldiers = listArmys.ToArray();
        foreach (var soldier in soldiers)
        {
            soldier.OnDefeat();
            Puff(soldier.Transform.Position, isArmy: true);
            yield return Wait.Seconds(Scene.Random.Range(0.2f, 0.4f));
        }

        var heroes = listHeros.ToArray();
        foreach (var hero in heroes)
        {
            hero.OnDefeat();
        }

        if (heroes.Length > 0)
        {
            Puff(heroes[0].Transform.Position, isArmy: true);
        }

        onAniCom?.Invoke();
    }

    private IEnumerator PrincessDefeatSequence(Action? onAniCom)
    {
        foreach (var soldier in listArmys.ToArray())
        {
            soldier.OnDefeat();
            BoardPool.Spawn(Scene, "FxBossDead", soldier.Transform.Position + PuffLift, Quaternion.Identity);
            yield return Wait.Seconds(Scene.Random.Range(0.2f, 0.4f));
        }

        onAniCom?.Invoke();
    }

    private void Puff(Vector3 at, bool isArmy)
    {
        var puff = BoardPool.Spawn(Scene, DeadFxTemplate, at + PuffLift, Quaternion.Identity);
        puff?.SceneObject.GetComponent<Dead_FX_Script>()?.SetColor(isArmy);
    }
}
