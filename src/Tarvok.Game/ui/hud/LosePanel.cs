using System.Globalization;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;
using Tarvok.Game.Flow;

namespace Tarvok.Game.Ui;

/// <summary>A coin-count panel: fades in, then counts the bonus down into the total. Nothing in the game fills it; <see cref="SetReward"/> does.</summary>
public sealed class LosePanel : Component
{
    /// <summary>Seconds of the count after the fade.</summary>
    public const float CountSeconds = 2f;

    private float elapsed;
    private bool fading;
    private bool counting;

    /// <summary>The bonus.</summary>
    public int bonuscoins { get; set; }

    /// <summary>The total counted so far.</summary>
    public int havestcoin { get; set; }

    /// <summary>What the count reaches.</summary>
    public int totalcoins { get; set; }

    /// <summary>The bonus still to count.</summary>
    public int temp { get; set; }

    /// <summary>Seconds of the fade-in.</summary>
    public float duration { get; set; } = 2f;

    /// <summary>Shows the bonus still to count.</summary>
    public Text? bonusCoinsText { get; set; }

    /// <summary>Shows the total counted.</summary>
    public Text? totalCoinsText { get; set; }

    /// <summary>Fades the panel.</summary>
    public CanvasGroup? canvasGroup { get; set; }

    /// <summary>True while the fade or the count runs.</summary>
    public bool IsAnimating => fading || counting;

    /// <summary>Sets the reward to count and pays it at once.</summary>
    public void SetReward(int bonus, int havesCoin)
    {
        totalcoins = bonus + havesCoin;
        bonuscoins = bonus;
        havestcoin = havesCoin;
        temp = bonus;
        SetText(bonusCoinsText, totalcoins);
        SetText(totalCoinsText, 0);
        var stats = PlayerStats.Instance;
        if (stats is not null)
        {
            stats.AddCoins(totalcoins, "set_reward", true);
            return;
        }

        GameRes.AddGold(totalcoins, "set_reward", true);
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        elapsed = 0f;
        fading = true;
        counting = false;
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = 0f;
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (!fading && !counting)
        {
            return;
        }

        elapsed += Scene.Time.UnscaledDeltaTime;
        if (fading)
        {
            float alpha = duration <= 0f ? 1f : Math.Min(elapsed / duration, 1f);
            if (canvasGroup is not null)
            {
                canvasGroup.Alpha = alpha;
            }

            if (alpha >= 1f)
            {
                fading = false;
                counting = true;
                elapsed = 0f;
            }

            return;
        }

        // The numbers arrive after one second; the count keeps running, still, until its two seconds are over.
        float t = Math.Min(elapsed, 1f);
        int counted = (int)(totalcoins * t);
        int left = (int)(totalcoins + ((0 - totalcoins) * t));
        if (counted != havestcoin || left != temp)
        {
            havestcoin = counted;
            temp = left;
            SetText(bonusCoinsText, temp);
            SetText(totalCoinsText, havestcoin);
        }

        if (elapsed >= CountSeconds)
        {
            counting = false;
        }
    }

    private static void SetText(Text? text, int value)
    {
        if (text is not null)
        {
            text.Value = "+" + value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
