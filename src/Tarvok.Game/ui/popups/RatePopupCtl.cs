using System.Globalization;
using System.Numerics;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;

namespace Tarvok.Game.Ui;

/// <summary>
/// Our own review prompt ("Enjoying Tarvok?"): five stars and a thank-you. A desktop has no store dialog, so the rating
/// is only logged; nothing is stored or sent.
/// </summary>
public sealed class RatePopupCtl : SingletonPopup<RatePopupCtl>
{
    /// <summary>The question on the card.</summary>
    public const string Question = "Enjoying Tarvok?";

    /// <summary>The thanks shown after a star is pressed.</summary>
    public const string Thanks = "Thank you!";

    /// <summary>Real seconds the thanks stays before the prompt closes.</summary>
    public const float ThanksSeconds = 1.2f;

    private float closeIn;

    /// <summary>The five star buttons.</summary>
    public Button[] stars { get; set; } = [];

    /// <summary>The "not now" button.</summary>
    public Button? closeBtn { get; set; }

    /// <summary>The question, then the thanks.</summary>
    public Text? titleText { get; set; }

    /// <summary>The stars given last, 0 before any.</summary>
    public int rating { get; private set; }

    /// <summary>Gives the rating: fills the stars, thanks the player and closes shortly after.</summary>
    public void OnStar(int count)
    {
        if (rating > 0)
        {
            return;
        }

        rating = Math.Clamp(count, 1, stars.Length == 0 ? 5 : stars.Length);
        StarRow.Show(stars, rating);
        if (titleText is not null)
        {
            titleText.Value = Thanks;
        }

        Scene.Log.Line("rate: " + rating.ToString(CultureInfo.InvariantCulture) + " stars");
        closeIn = ThanksSeconds;
    }

    /// <summary>Builds the prompt into a new popup root.</summary>
    public static RatePopupCtl Build(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var popup = root.AddComponent<RatePopupCtl>();
        var card = DialogView.Frame(root, popup, Question, new Vector2(620f, 560f));
        popup.titleText = card.Transform.Find("Title")?.GetComponent<Text>();
        UiKit.PlacedLabel("Hint", card.Transform, "Tap a star to rate", new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(540f, 60f), UiTheme.CaptionSize, UiTheme.TextMuted);
        popup.stars = StarRow.Build(card.Transform, 5, 92f, new Vector2(0.5f, 0.5f), new Vector2(0f, 10f));
        popup.closeBtn = DialogView.BottomButton(card.Transform, "closeBtn", ButtonKind.Secondary, "NOT NOW", null, 50f, 360f);
        return popup;
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        for (int i = 0; i < stars.Length; i++)
        {
            int count = i + 1;
            stars[i].OnClick += () => OnStar(count);
        }

        closeBtn?.OnClick += OnCloseClick;
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        rating = 0;
        closeIn = 0f;
        StarRow.Show(stars, 0);
        if (titleText is not null)
        {
            titleText.Value = Question;
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (closeIn <= 0f)
        {
            return;
        }

        closeIn -= Scene.Time.UnscaledDeltaTime;
        if (closeIn <= 0f)
        {
            Hide();
        }
    }
}
