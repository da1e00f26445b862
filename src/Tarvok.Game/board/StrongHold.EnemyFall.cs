using System.Collections;
using Tarvok.Engine.Routines;
using Tarvok.Game.Characters;
using Tarvok.Game.Flow;
using Tarvok.Engine.Core;

namespace Tarvok.Game.Board;

/// <summary>The enemies' fall after a won fight, as a reused routine body: a fight's end allocates nothing.</summary>
public sealed partial class StrongHold
{
    /// <summary>Makes <paramref name="count"/> enemy falls ahead, so the first fights' ends make none.</summary>
    internal static void ReserveFalls(int count) => FreeList<EnemyFall>.Reserve(count);

    /// <summary>
    /// The enemies fall one by one with a puff each, then the bosses after a pause; then the completion. The lists are
    /// taken as they stand when the fall begins: the group's hand-over may swap or empty them while this waits.
    /// </summary>
    /// <remarks>Reused once it has run to its end; a fall stopped early is left to the collector.</remarks>
    private sealed class EnemyFall : IEnumerator
    {
        // Room for a crowded node's foes, so the first fall takes its lists without growing them.
        private const int ExpectedFoes = 16;

        private readonly List<BaseEnemy> enemies = new(ExpectedFoes);
        private readonly List<BaseBoss> bosses = new(ExpectedFoes);
        private readonly Wait.Settable pause = new();
        private StrongHold? group;
        private Action? onAniCom;
        private int next = -1;
        private bool bossesWaited;

        public object? Current { get; private set; }

        public static EnemyFall Rent(StrongHold group, Action? onAniCom)
        {
            var fall = FreeList<EnemyFall>.Take();
            fall.group = group;
            fall.onAniCom = onAniCom;
            fall.next = -1;
            fall.bossesWaited = false;
            fall.Current = null;
            return fall;
        }

        public bool MoveNext()
        {
            var fallen = group!;
            if (next < 0)
            {
                enemies.AddRange(fallen.listEnemy);
                bosses.AddRange(fallen.listBoss);
                next = 0;
            }

            if (next < enemies.Count)
            {
                var enemy = enemies[next++];
                enemy.OnDefeat();
                fallen.Puff(enemy.Transform.Position, isArmy: false);
                return Pause(fallen.Scene.Random.Range(0.2f, 0.4f));
            }

            if (bosses.Count > 0 && !bossesWaited)
            {
                GameManager.Instance?.isAttackBoss = false;
                bossesWaited = true;
                return Pause(fallen.Scene.Random.Range(0.45f, 0.75f));
            }

            if (bosses.Count > 0)
            {
                foreach (var boss in bosses)
                {
                    boss.OnBossDead();
                }

                fallen.Puff(bosses[0].Transform.Position, isArmy: false);
            }

            // Handed back before the completion, which may start the next fall with this very object.
            var then = onAniCom;
            enemies.Clear();
            bosses.Clear();
            group = null;
            onAniCom = null;
            Current = null;
            FreeList<EnemyFall>.Give(this);
            then?.Invoke();
            return false;
        }

        public void Reset() => throw new NotSupportedException();

        private bool Pause(float seconds)
        {
            pause.Length = seconds;
            Current = pause;
            return true;
        }
    }
}
