using System.Numerics;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Board;

/// <summary>A hit-point bar hanging over a boss: made hidden at the boss's first frame, then kept above it showing its health.</summary>
public sealed class BossHealthBar : Component
{
    /// <summary>Height of the bar above the boss.</summary>
    public static readonly Vector3 BarOffset = new(0f, 8f, 0f);

    private static readonly Quaternion BarTilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 25f * MathF.PI / 180f);

    /// <summary>The last boss bar that ran its first frame.</summary>
    public static BossHealthBar? Instance { get; private set; }

    /// <summary>Template name of the bar object.</summary>
    public string hpBarTemplate { get; set; } = HealthBarView.BossHpBarTemplate;

    /// <summary>The boss's health now.</summary>
    public float currentHealth { get; set; }

    /// <summary>The boss's full health.</summary>
    public float maxHealth { get; set; }

    /// <summary>Whether the boss has fallen; false at the first frame.</summary>
    public bool isDead { get; set; }

    /// <summary>The bar object made for this boss, until the boss is switched off.</summary>
    public SceneObject? hpBar { get; private set; }

    private HealthBar? fight;

    /// <summary>Shows the bar object.</summary>
    public void SetActiveHPbar() => hpBar?.SetActive(true);

    /// <summary>Ties the bar to the HUD's fight bar: full at the boss's start power, it drains with the boss side and shows only while that bar does.</summary>
    public void Follow(HealthBar hudBar)
    {
        ArgumentNullException.ThrowIfNull(hudBar);
        fight = hudBar;
        maxHealth = hudBar.maxHealthBoss;
        currentHealth = hudBar.healthBoss;
    }

    /// <summary>The whole number the bar shows: a sliver of health still reads 1.</summary>
    public static int ShownHealth(float health) => health is > 0f and < 1f ? 1 : (int)health;

    /// <inheritdoc/>
    protected override void Start()
    {
        Instance = this;
        isDead = false;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        var above = Transform.Position + BarOffset;
        if (hpBar is null)
        {
            hpBar = Scene.Instantiate(hpBarTemplate, above, BarTilt);
            hpBar.SetActive(false);
            return;
        }

        hpBar.Transform.Position = above;
        FollowFight();
        var bar = hpBar.Transform;
        if (bar.ChildCount > 0 && bar.GetChild(0).ChildCount > 0)
        {
            var fill = bar.GetChild(0).GetChild(0).GetComponent<HealthBarFill>();
            fill?.fillAmount = maxHealth > 0f ? currentHealth / maxHealth : 0f;
        }

        if (bar.ChildCount > 1)
        {
            var text = bar.GetChild(1).GetComponent<TextMesh>();
            text?.Text = BubbleNumberText.Of(ShownHealth(currentHealth));
        }
    }

    // Both bars read the same boss number, and the one over the boss goes when the fight's does.
    private void FollowFight()
    {
        if (fight is null)
        {
            return;
        }

        bool fighting = fight.SceneObject.ActiveSelf;
        if (fighting)
        {
            currentHealth = Math.Max(fight.healthBoss, 0f);
            SetActiveHPbar();
            return;
        }

        hpBar?.SetActive(false);
        fight = null;
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        fight = null;
        if (hpBar is null)
        {
            return;
        }

        Scene.Destroy(hpBar);
        hpBar = null;
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
