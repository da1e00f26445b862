using System.Numerics;
using Tarvok.Engine.Scene;
using Tarvok.Engine.Tweening;
using Tarvok.Engine.UI;
using Tarvok.Game.Audio;

namespace Tarvok.Game.Board;

/// <summary>The HUD's two-sided boss-fight bar: both sides drain by the same amount each fixed step while the bar shakes.</summary>
public sealed class HealthBar : Component
{
    /// <summary>Child index of the bar under the HUD object.</summary>
    public const int HudChildIndex = 7;

    /// <summary>Share of the smaller start value drained per fixed step (one 128th).</summary>
    public const float DrainShare = 0.0078125f;

    /// <summary>The boss side's number.</summary>
    public Text? textBoss { get; set; }

    /// <summary>The hero side's number.</summary>
    public Text? textHero { get; set; }

    /// <summary>Boss portraits (sprite names) by boss kind: 0 gladiator, 1 doctor, 2 gangster.</summary>
    public string[] imagesProfile { get; set; } = [];

    /// <summary>The boss side's current value.</summary>
    public float healthBoss { get; set; }

    /// <summary>The hero side's current value.</summary>
    public float healthHero { get; set; }

    /// <summary>The boss side's starting value.</summary>
    public float maxHealthBoss { get; set; }

    /// <summary>The hero side's starting value.</summary>
    public float maxHealthHero { get; set; }

    /// <summary>The boss side's fill: the image on child 1 unless set.</summary>
    public Image? Boss { get; set; }

    /// <summary>The hero side's fill: the image on child 2 unless set.</summary>
    public Image? Hero { get; set; }

    /// <summary>While true, the bar drains.</summary>
    public bool isFighting { get; set; }

    /// <summary>The smaller of the two starting values.</summary>
    public float minHealth { get; set; }

    /// <summary>The running shake, if any.</summary>
    public Tween t { get; private set; }

    /// <summary>The bar's rectangle.</summary>
    public RectTransform? rec { get; set; }

    /// <summary>Where the bar rests (its anchored position, z = 0); shakes start from and return to it.</summary>
    public Vector3 posOrigin { get; set; }

    /// <summary>The bar on the HUD's child 7, or null when the HUD or the bar is missing.</summary>
    public static HealthBar? Find(Scene scene)
    {
        var hud = scene.Find(HudButtons.HudName, includeInactive: true);
        if (hud is null || hud.Transform.ChildCount <= HudChildIndex)
        {
            return null;
        }

        return hud.Transform.GetChild(HudChildIndex).GetComponent<HealthBar>();
    }

    /// <summary>The portrait index of a boss by the start of its name, or -1 for a boss without one.</summary>
    public static int PortraitIndex(string bossName)
    {
        if (bossName.StartsWith("GladiatorBoss", StringComparison.Ordinal))
        {
            return 0;
        }

        if (bossName.StartsWith("Boss_Doctor", StringComparison.Ordinal))
        {
            return 1;
        }

        return bossName.StartsWith("Boss_Gangter", StringComparison.Ordinal) ? 2 : -1;
    }

    /// <summary>Sets <see cref="minHealth"/> to the smaller starting value.</summary>
    public void setMinHealth() => minHealth = Math.Min(maxHealthBoss, maxHealthHero);

    /// <summary>Shows the portrait of boss kind <paramref name="BossID"/>; an index without a portrait changes nothing.</summary>
    public void setImageProfile(int BossID)
    {
        var portrait = Portrait;
        if (portrait is null || BossID < 0 || BossID >= imagesProfile.Length)
        {
            return;
        }

        portrait.Sprite = imagesProfile[BossID];
    }

    /// <summary>Opens the bar for a fight: the sound, the HUD buttons hidden, both sides full; the board then sets <see cref="isFighting"/>.</summary>
    public void ShowFight(int bossPower, int heroPower, string bossName)
    {
        AudioManager.Instance?.PlayOneShot("BeforeTheFight", 1f);
        HudButtons.HideAll(Scene);
        isFighting = false;
        SceneObject.SetActive(true);
        healthBoss = bossPower;
        textBoss?.Value = BubbleNumberText.Of(bossPower);
        healthHero = heroPower;
        textHero?.Value = BubbleNumberText.Of(heroPower);
        maxHealthBoss = bossPower;
        maxHealthHero = heroPower;
        setMinHealth();
        int portrait = PortraitIndex(bossName);
        if (portrait >= 0)
        {
            setImageProfile(portrait);
        }
    }

    /// <summary>The state at every level build: hidden, not fighting, both fills full and both values 0.</summary>
    public void ResetForLevel()
    {
        SceneObject.SetActive(false);
        isFighting = false;
        Boss?.FillAmount = 1f;
        Hero?.FillAmount = 1f;
        healthBoss = 0f;
        healthHero = 0f;
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        Boss ??= ImageOnChild(1);
        Hero ??= ImageOnChild(2);
        rec ??= GetComponent<RectTransform>();
    }

    // Taken before the first frame rather than at once, so a builder that places the bar right after making it is heeded.
    /// <inheritdoc/>
    protected override void Start()
    {
        var anchored = rec?.AnchoredPosition ?? Vector2.Zero;
        posOrigin = new Vector3(anchored, 0f);
    }

    /// <inheritdoc/>
    protected override void FixedUpdate()
    {
        if (!isFighting || healthBoss <= 0f || healthHero <= 0f)
        {
            return;
        }

        float drain = minHealth * DrainShare;
        healthBoss -= drain;
        healthHero -= drain;
        int bossShown = (int)healthBoss;
        int heroShown = (int)healthHero;
        if (bossShown % 2 == 0 || heroShown % 2 == 0)
        {
            Boss?.FillAmount = healthBoss / maxHealthBoss;
            Hero?.FillAmount = healthHero / maxHealthHero;
            textBoss?.Value = BubbleNumberText.Of(bossShown);
            textHero?.Value = BubbleNumberText.Of(heroShown);
        }

        if (t.IsActive)
        {
            t.Kill();
            rec?.AnchoredPosition = new Vector2(posOrigin.X, posOrigin.Y);
            Transform.LocalPosition = Transform.LocalPosition with { Z = posOrigin.Z };
        }

        t = Transform.ShakePosition(0.1f, 7.5f, vibrato: 1, randomness: 180f, snapping: false, fadeOut: false);
    }

    private Image? Portrait
    {
        get
        {
            if (Transform.ChildCount <= 3 || Transform.GetChild(3).ChildCount == 0)
            {
                return null;
            }

            return Transform.GetChild(3).GetChild(0).GetComponent<Image>();
        }
    }

    private Image? ImageOnChild(int index) => Transform.ChildCount > index ? Transform.GetChild(index).GetComponent<Image>() : null;
}
