/*
 * Checks the bar that BossHealthBar keeps above a boss while frames run. The constructor builds a
 * scene with a boss at 10 of 40 health, and xUnit creates a new instance of the class for each
 * test, so no scene is shared. The first host.Step makes the bar, and later steps move it and
 * refresh its fill and number. BossHealthBar.Instance is static, however, so the class sits in a
 * collection whose tests do not run in parallel.
 */
using System.Numerics;
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;
using Tarvok.Game.Board;
using Tarvok.Game.Tests.Flow;

namespace Tarvok.Game.Tests.Bubbles;

[Collection(GameStaticsCollection.Name)]
public sealed class BossHealthBarTests
{
    private readonly Scene scene = new();
    private readonly HeadlessHost host;
    private readonly BossHealthBar boss;

    public BossHealthBarTests()
    {
        host = new HeadlessHost(scene);
        scene.Templates.Register(HealthBarView.BossHpBarTemplate, HealthBarView.BossHpBar);
        var bossObject = scene.CreateObject("GladiatorBoss");
        bossObject.Transform.Position = new Vector3(2f, 0f, 5f);
        boss = bossObject.AddComponent<BossHealthBar>();
        boss.maxHealth = 40f;
        boss.currentHealth = 10f;
    }

    /// <summary>
    /// Relies on the layout of the bar: the fill is the first child of the first child, and the
    /// number is the second child. Both properties can be read only while hpBar exists, so a frame
    /// must have run first.
    /// </summary>
    private HealthBarFill Fill => boss.hpBar!.Transform.GetChild(0).GetChild(0).GetComponent<HealthBarFill>()!;

    private string Number => boss.hpBar!.Transform.GetChild(1).GetComponent<TextMesh>()!.Text;

    [Fact]
    public void The_first_frame_makes_the_bar_hidden_above_the_boss_tilted_toward_the_camera()
    {
        // Starts as dead to show that the first frame resets the flag.
        boss.isDead = true;

        host.Step();

        Assert.Same(boss, BossHealthBar.Instance);
        Assert.False(boss.isDead);
        Assert.False(boss.hpBar!.ActiveSelf);
        Assert.Equal(new Vector3(2f, 8f, 5f), boss.hpBar.Transform.Position);
        Assert.Equal(25f, boss.hpBar.Transform.EulerAngles.X, 3);
    }

    [Fact]
    public void Later_frames_follow_the_boss_and_show_its_share_and_number()
    {
        host.Step();
        boss.SetActiveHPbar();
        boss.Transform.Position = new Vector3(-1f, 1f, 0f);

        host.Step();

        Assert.True(boss.hpBar!.ActiveSelf);
        // The bar keeps 8 units above the boss: he stands at height 1 now, so it hangs at 9.
        Assert.Equal(new Vector3(-1f, 9f, 0f), boss.hpBar.Transform.Position);
        // The share is current by full health, 10 / 40 = 0.25.
        Assert.Equal(0.25f, Fill.fillAmount, 5);
        Assert.Equal("10", Number);
    }

    [Theory]
    [InlineData(0.4f, 1)]
    [InlineData(0f, 0)]
    [InlineData(1f, 1)]
    [InlineData(7.9f, 7)]
    [InlineData(-2.5f, -2)]
    public void The_number_truncates_but_a_sliver_reads_one(float health, int shown)
    {
        // Health of 0.4 would truncate to 0 but reads 1, so a living boss never shows zero.
        // Truncation goes toward zero, so -2.5 gives -2 and not -3.
        Assert.Equal(shown, BossHealthBar.ShownHealth(health));
    }

    [Fact]
    public void Switching_the_boss_off_destroys_its_bar_and_a_new_one_comes_back_with_it()
    {
        host.Step();
        var first = boss.hpBar!;

        boss.SceneObject.SetActive(false);
        host.Step();
        Assert.True(first.IsDestroyed);
        Assert.Null(boss.hpBar);

        boss.SceneObject.SetActive(true);
        host.Step();
        Assert.NotNull(boss.hpBar);
        Assert.NotSame(first, boss.hpBar);
    }

    [Fact]
    public void A_boss_without_full_health_shows_an_empty_bar()
    {
        boss.maxHealth = 0f;
        // The first frame makes the bar and the second refreshes it. Dividing 10 by a full health
        // of 0 would give infinity, so this case has to yield an empty bar instead.
        host.RunFrames(2);

        Assert.Equal(0f, Fill.fillAmount);
    }
}
