using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;
using Tarvok.Game.Flow;

namespace Tarvok.Game.Meta;

/// <summary>Mirrors the coin balance into a text: refreshed whenever the coin texts are, and when shown.</summary>
public sealed class CoinText : Component
{
    /// <summary>Writes a balance into the last coin text created; empty when none lives.</summary>
    public static Action<int>? setText { get; private set; }

    /// <summary>The text that shows the balance.</summary>
    public Text? text { get; set; }

    private PlayerStats? source;

    /// <inheritdoc/>
    protected override void Awake() => setText = Write;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        Write(Math.Max(0, GameRes.Gold));
        source = PlayerStats.Instance;
        if (source is not null)
        {
            source.CoinsShown += Write;
        }
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        if (source is not null)
        {
            source.CoinsShown -= Write;
            source = null;
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (setText == Write)
        {
            setText = null;
        }
    }

    private void Write(int balance)
    {
        if (text is not null)
        {
            text.Value = BalanceText.Of(balance);
        }
    }
}
