using Tarvok.Engine.Scene;

namespace Tarvok.Game.Flow;

/// <summary>The scene component through which coins are added and the coin texts refreshed.</summary>
public sealed class PlayerStats : Component
{
    /// <summary>The live instance, set when the component is created.</summary>
    public static PlayerStats? Instance { get; private set; }

    /// <summary>The balance shown last; never below 0.</summary>
    public int currentCoins { get; private set; }

    /// <summary>Raised with the balance whenever the coin texts must show it (the home coin text, the chest panel's coin text).</summary>
    public event Action<int>? CoinsShown;

    /// <summary>Changes the coins and refreshes the texts; returns what <see cref="GameRes.AddGold"/> returned.</summary>
    public bool AddCoins(int value, string desUpdate, bool isLog)
    {
        bool applied = GameRes.AddGold(value, desUpdate, isLog, 0f);
        UpdateDisplay();
        return applied;
    }

    /// <summary>Shows the stored balance on every coin text.</summary>
    public void UpdateDisplay()
    {
        currentCoins = Math.Max(0, GameRes.Gold);
        CoinsShown?.Invoke(currentCoins);
    }

    /// <summary>The same refresh, under the name the coin panels use.</summary>
    public void UpdateCoinDisplay() => UpdateDisplay();

    /// <inheritdoc/>
    protected override void Awake() => Instance = this;

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
