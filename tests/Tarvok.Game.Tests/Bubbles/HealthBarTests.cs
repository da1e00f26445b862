/*
 * Runs a boss fight bar inside a real in-game HUD and checks how it opens, drains, redraws, shakes
 * and resets. The constructor builds the scene, the audio and the HUD, then finds the bar while it
 * is still hidden. ShowFight fills both sides but starts no drain; that begins once isFighting is
 * set, which Open does right after it. From then on each host step is one fixed step, so the
 * expected health follows from counting steps.
 */
using System.Numerics;
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;
using Tarvok.Game.Audio;
using Tarvok.Game.Board;
using Tarvok.Game.Ui;
using Tarvok.Game.Tests.Audio;
using Tarvok.Game.Tests.Flow;

namespace Tarvok.Game.Tests.Bubbles;

/// <summary>
/// The constructor replaces the static AudioSwitch.Current. Tests in one xUnit collection do not
/// run in parallel with each other, so classes that share this collection cannot swap it under a
/// running test.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class HealthBarTests
{
    private readonly Scene scene = new();
    private readonly RecordingAudio audio = new();
    private readonly HeadlessHost host;
    private readonly SceneObject hud;
    private readonly HealthBar bar;

    public HealthBarTests()
    {
        scene.Audio = audio;
        host = new HeadlessHost(scene, scene.Time.FixedDeltaTime);
        AudioSwitch.Current = new AudioSwitchFlag();
        scene.CreateObject("Audio").AddComponent<AudioManager>();
        hud = InGameHudView.Build(scene.CreateObject("Game").Transform).SceneObject;
        bar = HealthBar.Find(scene)!;
        // Sounds recorded during setup are dropped, so a test sees only what its own fight plays.
        audio.Calls.Clear();
    }

    /// <summary>
    /// The portrait image sits on the first child of the bar's fourth child, so reordering the
    /// bar's children breaks this lookup.
    /// </summary>
    private Image Portrait => bar.Transform.GetChild(3).GetChild(0).GetComponent<Image>()!;

    /// <summary>
    /// Puts the bar in the draining state. ShowFight leaves isFighting false, so the flag is set
    /// here in place of the board.
    /// </summary>
    private void Open(int boss, int hero, string bossName = "GladiatorBoss001")
    {
        HealthBar.Find(scene)!.ShowFight(boss, hero, bossName);
        bar.isFighting = true;
    }

    [Fact]
    public void The_bar_is_found_on_the_eighth_HUD_child_and_picks_its_fills_from_children_one_and_two()
    {
        // Child indices count from zero: the fills are the second and third children of the bar.
        Assert.Same(hud.Transform.GetChild(HealthBar.HudChildIndex), bar.Transform);
        Assert.False(bar.SceneObject.ActiveSelf);
        Assert.Same(bar.Transform.GetChild(1).GetComponent<Image>(), bar.Boss);
        Assert.Same(bar.Transform.GetChild(2).GetComponent<Image>(), bar.Hero);
        Assert.NotNull(bar.rec);
    }

    [Fact]
    public void Opening_a_fight_sounds_hides_the_HUD_buttons_and_fills_both_sides()
    {
        bar.ShowFight(50, 30, "Boss_Doctor002");

        Assert.True(bar.SceneObject.ActiveSelf);
        Assert.False(bar.isFighting);
        Assert.Equal(["effect BeforeTheFight 1"], audio.Effects);
        var buttons = hud.GetComponent<UIInGame>()!;
        Assert.False(buttons.restartBtn!.SceneObject.ActiveSelf);
        Assert.False(buttons.skipBtn!.SceneObject.ActiveSelf);
        Assert.False(buttons.homeBtn!.SceneObject.ActiveSelf);
        // The last value is the smaller of the two starts, min(50, 30) = 30, and it sets the drain
        // speed for both sides.
        Assert.Equal((50f, 30f, 50f, 30f, 30f), (bar.healthBoss, bar.healthHero, bar.maxHealthBoss, bar.maxHealthHero, bar.minHealth));
        Assert.Equal(("50", "30"), (bar.textBoss!.Value, bar.textHero!.Value));
        Assert.Equal(Sprites.PortraitDoctor, Portrait.Sprite);
    }

    /// <summary>
    /// Only the beginning of the name decides, so the trailing number is free. A result of -1 means
    /// no portrait; the bare "Boss" gets it too, because it is shorter than the prefixes that
    /// match.
    /// </summary>
    [Theory]
    [InlineData("GladiatorBoss003", 0)]
    [InlineData("Boss_Doctor001", 1)]
    [InlineData("Boss_Gangter010", 2)]
    [InlineData("Viking_Boss001", -1)]
    [InlineData("Boss", -1)]
    public void The_portrait_follows_the_start_of_the_boss_name(string name, int index)
    {
        Assert.Equal(index, HealthBar.PortraitIndex(name));
    }

    /// <summary>
    /// The first fight sets a portrait that the second, with index -1, must leave in place.
    /// </summary>
    [Fact]
    public void A_boss_without_portrait_keeps_the_last_fight_portrait()
    {
        bar.ShowFight(10, 20, "Boss_Gangter001");
        bar.ShowFight(10, 20, "Viking_Boss001");

        Assert.Equal(Sprites.PortraitGangster, Portrait.Sprite);
    }

    [Fact]
    public void Both_sides_drain_a_128th_of_the_smaller_start_per_step_until_that_side_is_empty()
    {
        // The smaller start is 30, so each step takes 30 / 128 = 0.234375 from both sides. After
        // one step the hero has about 29.77 and the boss about 49.77.
        Open(boss: 50, hero: 30);

        host.Step();
        Assert.Equal(30f - (30f / 128f), bar.healthHero, 4);
        Assert.Equal(50f - (30f / 128f), bar.healthBoss, 4);

        // With the first step this makes 128, which takes 30 from each side: the hero reaches 0
        // and the boss 50 - 30 = 20.
        host.RunFrames(127);
        Assert.InRange(bar.healthHero, -1e-3f, 1e-3f);
        Assert.Equal(20f, bar.healthBoss, 2);

        // Rounding may leave the hero a sliver above zero. One more step then empties that side,
        // so the boss value saved next is the final one.
        if (bar.healthHero > 0f)
        {
            host.Step();
        }

        float stoppedBoss = bar.healthBoss;
        host.RunFrames(20);
        Assert.Equal(stoppedBoss, bar.healthBoss);
        Assert.True(bar.healthHero <= 0f);
    }

    /// <summary>
    /// Both starts are odd and 20 apart, and both lose 31 / 128, about 0.242, per step, so their
    /// whole parts turn even and odd together. Step 1 gives 50.76 and 30.76, which read 50 and 30
    /// and refresh; step 5 gives 49.79 and 29.79, which read 49 and 29 and do not.
    /// </summary>
    [Fact]
    public void Numbers_and_fills_refresh_only_on_steps_where_a_side_reads_even()
    {
        Open(boss: 51, hero: 31);
        var refreshed = 0;
        for (int step = 0; step < 60; step++)
        {
            // Saved before the step, so an odd step can be shown to leave the text alone.
            string boss = bar.textBoss!.Value;
            host.Step();
            bool even = (int)bar.healthBoss % 2 == 0 || (int)bar.healthHero % 2 == 0;
            if (even)
            {
                refreshed++;
                Assert.Equal(((int)bar.healthBoss).ToString(System.Globalization.CultureInfo.InvariantCulture), bar.textBoss.Value);
                Assert.Equal(((int)bar.healthHero).ToString(System.Globalization.CultureInfo.InvariantCulture), bar.textHero!.Value);
                Assert.Equal(bar.healthHero / 31f, bar.Hero!.FillAmount, 5);
                Assert.Equal(bar.healthBoss / 51f, bar.Boss!.FillAmount, 5);
            }
            else
            {
                Assert.Equal(boss, bar.textBoss.Value);
            }
        }

        // Sixty steps must contain both refreshing and silent ones; otherwise one branch above
        // would never have been checked.
        Assert.InRange(refreshed, 1, 59);
    }

    [Fact]
    public void Nothing_drains_before_the_board_starts_the_fight_or_while_hidden()
    {
        bar.ShowFight(40, 40, "Boss");
        host.RunFrames(10);
        Assert.Equal(40f, bar.healthHero);

        // Now the flag allows draining, so only the hidden object can be what holds the health at
        // 40.
        bar.isFighting = true;
        bar.SceneObject.SetActive(false);
        host.RunFrames(10);
        Assert.Equal(40f, bar.healthHero);
    }

    [Fact]
    public void The_bar_shakes_while_it_drains_and_rests_at_its_origin_afterwards()
    {
        var placed = bar.rec!.AnchoredPosition;
        // The drain is 2 / 128 per step, so the hero is empty after 128 steps. The single step and
        // the loop of 140 below run past that point.
        Open(boss: 3, hero: 2);
        host.Step();
        var origin = new Vector2(bar.posOrigin.X, bar.posOrigin.Y);
        Assert.Equal(placed, origin);

        bool moved = false;
        for (int i = 0; i < 140; i++)
        {
            host.Step();
            moved |= bar.t.IsActive && bar.rec!.AnchoredPosition != origin;
        }

        // Gives a shake still under way at the end of the loop time to finish before the resting
        // position is compared.
        host.RunSeconds(0.3);
        Assert.True(moved);
        Assert.False(bar.t.IsActive);
        Assert.Equal(origin, bar.rec!.AnchoredPosition);
    }

    /// <summary>
    /// Thirty steps remove 30 * 20 / 128, about 4.7, from each side, so the reset has partly
    /// drained values to clear. Afterwards the fills are full although both healths are zero.
    /// </summary>
    [Fact]
    public void A_level_build_resets_the_bar_hidden_idle_full_and_empty()
    {
        Open(boss: 40, hero: 20);
        host.RunFrames(30);

        bar.ResetForLevel();

        Assert.False(bar.SceneObject.ActiveSelf);
        Assert.False(bar.isFighting);
        Assert.Equal((1f, 1f), (bar.Boss!.FillAmount, bar.Hero!.FillAmount));
        Assert.Equal((0f, 0f), (bar.healthBoss, bar.healthHero));
    }

    /// <summary>
    /// Only the two maxima are written here, so the method must read those and needs no opened
    /// fight.
    /// </summary>
    [Fact]
    public void setMinHealth_takes_the_smaller_start()
    {
        bar.maxHealthBoss = 12f;
        bar.maxHealthHero = 90f;

        bar.setMinHealth();

        Assert.Equal(12f, bar.minHealth);
    }
}
