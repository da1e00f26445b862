using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Game.Characters;

namespace Tarvok.Game.Board;

/// <summary>Group moves: every member moves itself and calls back once on arrival, so callers wait until no member runs.</summary>
public sealed partial class StrongHold
{
    /// <summary>Height at which the path-mode group walks.</summary>
    public const float WalkHeight = 10f;

    /// <summary>Delay of the soldiers' and enemies' start behind the leader.</summary>
    public const float FollowerDelay = 0.1f;

    /// <summary>Smallest share of the unit pull toward the leader that a follower keeps back.</summary>
    public const float PullMin = 0.45f;

    /// <summary>Largest share of the unit pull toward the leader.</summary>
    public const float PullMax = 1f;

    /// <summary>Walks the group straight to <paramref name="dst"/> at walking height, soldiers a little short of the hero's goal.</summary>
    public void AllMoveTo(Vector3 dst, Action? onMoveComplete)
    {
        HudButtons.HideAll(Scene);
        if (IsEmptyGroup(onMoveComplete))
        {
            return;
        }

        dst.Y = WalkHeight;
        foreach (var hero in listHeros)
        {
            hero.move(dst, 0f, true, onMoveComplete);
        }

        foreach (var soldier in listArmys)
        {
            soldier.move(dst - PullTowardHero(soldier), FollowerDelay, true, onMoveComplete);
        }
    }

    /// <summary>Walks the group to the centre of <paramref name="target"/>; every member's arrival calls <paramref name="allMoveComplete"/>.</summary>
    public void MoveToCenter(BaseNode target, Action? allMoveComplete) => AllMoveTo(target.Transform.Position, allMoveComplete);

    /// <summary>Walks the group along rope-mode waypoints; each soldier trails back by its own and the earlier soldiers' offsets.</summary>
    /// <remarks>The offsets are taken off <paramref name="dst"/> itself, in place.</remarks>
    public void AllMovePath(Vector3[] dst, bool isSetUI, Action? onMoveComplete, Action<int>? nextPoint, bool isLook)
    {
        HudButtons.HideAll(Scene);
        if (IsEmptyGroup(onMoveComplete))
        {
            return;
        }

        foreach (var hero in listHeros)
        {
            hero.movePath(dst, 0f, true, isSetUI, onMoveComplete, nextPoint);
        }

        foreach (var soldier in listArmys)
        {
            Shift(dst, PullTowardHero(soldier));
            soldier.movePath(dst, 0f, isLook, isSetUI, onMoveComplete, nextPoint);
        }
    }

    /// <summary>Walks the enemies and bosses of the node along rope-mode waypoints, each enemy scattered around the leader.</summary>
    public void AllEnemyMovePath(Vector3[] dst, bool isSetUI, Action? onMoveComplete, Action<int>? nextPoint)
    {
        foreach (var boss in listBoss)
        {
            boss.movePath(dst, FollowerDelay, true, isSetUI, onMoveComplete, nextPoint);
        }

        if (dst.Length == 0)
        {
            return;
        }

        foreach (var enemy in listEnemy)
        {
            ScatterToward(dst, enemy, listEnemy[0]);
            BaseCharacter leader = listBoss.Count > 0 ? listBoss[0] : listEnemy[0];
            dst[^1] -= Pull(enemy, leader);
            enemy.movePath(dst, FollowerDelay, true, isSetUI, onMoveComplete, nextPoint);
        }
    }

    /// <summary>Walks the group along key-mode waypoints; each soldier shifts the shared path by a random sideways offset.</summary>
    public void AllMovePathMapKey(Vector3[] dst, bool isSetUI, Action? onMoveComplete)
    {
        HudButtons.HideAll(Scene);
        foreach (var hero in listHeros)
        {
            hero.movePathMapKey(dst, 0f, true, isSetUI, onMoveComplete);
        }

        var random = Scene.Random;
        foreach (var soldier in listArmys)
        {
            Shift(dst, new Vector3(KeyOffset(random), 0f, KeyOffset(random)));
            soldier.movePathMapKey(dst, 0f, true, isSetUI, onMoveComplete);
        }
    }

    /// <summary>Walks the enemies and bosses of the node along key-mode waypoints, each enemy scattered around the first enemy.</summary>
    public void AllEnemyMovePathMapKey(Vector3[] dst, bool isSetUI, Action? onMoveComplete)
    {
        foreach (var boss in listBoss)
        {
            boss.movePathMapKey(dst, FollowerDelay, true, isSetUI, onMoveComplete);
        }

        foreach (var enemy in listEnemy)
        {
            ScatterToward(dst, enemy, listEnemy[0]);
            enemy.movePathMapKey(dst, FollowerDelay, true, isSetUI, onMoveComplete);
        }
    }

    /// <summary>Puts the hero at <paramref name="posTarget"/> at once and snaps the soldiers into formation.</summary>
    public void teleToNodeMapRope(Vector3 posTarget)
    {
        if (FirstHero is { } hero)
        {
            hero.Transform.Position = posTarget;
        }

        AllOnFront(true);
    }

    private static void Shift(Vector3[] points, Vector3 offset)
    {
        for (int i = 0; i < points.Length; i++)
        {
            points[i] -= offset;
        }
    }

    // One offset component of a key-mode follower: 0.3 to 0.7 units to either side.
    private static float KeyOffset(GameRandom random) => random.CoinFlip() ? random.Range(-0.7f, -0.3f) : random.Range(0.3f, 0.7f);

    private void ScatterToward(Vector3[] points, BaseCharacter member, BaseCharacter leader)
    {
        for (int i = 0; i < points.Length; i++)
        {
            points[i] -= Pull(member, leader);
        }
    }

    private Vector3 PullTowardHero(BaseCharacter member) => FirstHero is { } hero ? Pull(member, hero) : Vector3.Zero;

    // The unit vector from a member toward its leader, scaled by a fresh share in [0.45, 1]; zero when they stand together.
    private Vector3 Pull(BaseCharacter member, BaseCharacter leader)
    {
        var toward = leader.Transform.Position - member.Transform.Position;
        float share = Scene.Random.Range(PullMin, PullMax);
        return toward.LengthSquared() < 1e-12f ? Vector3.Zero : Vector3.Normalize(toward) * share;
    }

    // Nobody walks, so nobody would arrive: the walk is over at once and the move still resolves.
    private bool IsEmptyGroup(Action? onMoveComplete)
    {
        if (listHeros.Count > 0 || listArmys.Count > 0)
        {
            return false;
        }

        onMoveComplete?.Invoke();
        return true;
    }
}
