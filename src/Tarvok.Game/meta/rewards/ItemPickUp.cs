using Tarvok.Engine.Physics;
using Tarvok.Engine.Scene;
using Tarvok.Game.Audio;
using Tarvok.Game.Board;
using Tarvok.Game.Flow;

namespace Tarvok.Game.Meta;

/// <summary>A pick-up on the way: a coin (+1 coin) or a chest key (+1 key), taken when the walking group touches it.</summary>
public sealed class ItemPickUp : Component
{
    /// <summary>Tag of the walking group's collider.</summary>
    public const string WalkerTag = "NeutralStandardCollider";

    private bool taken;

    /// <summary>True: a chest key; false: a coin.</summary>
    public bool isKey { get; set; }

    /// <summary>Pays once, then leaves the board.</summary>
    public void PickUp()
    {
        if (taken)
        {
            return;
        }

        taken = true;
        if (isKey)
        {
            RewardRooms.AddKey();
            AudioManager.Instance?.PlayOneShot("Upgrade", 0.6f);
        }
        else
        {
            KeyValueStore.Instance().Atomically(() =>
            {
                if (PlayerStats.Instance is { } stats)
                {
                    stats.AddCoins(1, "coin_up", false);
                }
                else
                {
                    GameRes.AddGold(1, "coin_up", false);
                }

                RewardRooms.AddRoadCoin();
            });
            AudioManager.Instance?.PlayOneShot("CoinUP", 0.5f);
        }

        BoardPool.Despawn(Transform);
    }

    /// <inheritdoc/>
    protected override void OnEnable() => taken = false;

    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag == WalkerTag)
        {
            PickUp();
        }
    }
}
