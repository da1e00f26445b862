/*
 * Opens the whole game headless on virtual time and checks what its scene holds, how it moves
 * between home screen and board, and how settings, seeds and developer keys affect it. The test
 * framework creates the class anew for each test, so each one starts from its own GameWorld on the
 * home screen and disposes it afterwards. Singletons, flows and stored progress are reached
 * through static members, which is why the class joins the shared collection and does not run in
 * parallel with the others in it. Two tests build further games over the same fixture content and
 * dispose them themselves.
 */
using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Input;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Threading;
using Tarvok.Game.Audio;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Game.Services;
using Tarvok.Game.Tests.Audio;
using Tarvok.Game.Tests.Flow;
using Tarvok.Game.Ui;
using Tarvok.Tests.Support;
using SceneGraph = Tarvok.Engine.Scene;

namespace Tarvok.Game.Tests.GameScene;

/// <summary>The scene composition: what the game scene holds and how it opens.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class TarvokGameTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_game_opens_on_the_home_screen_with_the_board_scene_switched_off()
    {
        var game = world.Game;

        Assert.True(game.HomeRoot.ActiveSelf);
        Assert.False(game.BoardRoot.ActiveSelf);
        Assert.Null(game.Board);
        Assert.Contains("home: menu open, Tutorial, coins 0", world.Log);
        Assert.Same(ColorThemes.Home, MapColorChange.Instance!.Current);
        Assert.Equal(ColorThemes.Home.Background, world.Session.Scene.Settings.Background);
    }

    [Fact]
    public void The_main_camera_is_tagged_and_rests_above_the_board_looking_down()
    {
        var camera = world.Session.Scene.MainCamera!;

        Assert.Same(world.Game.Camera, camera);
        Assert.Equal("MainCamera", camera.SceneObject.Tag);
        Assert.False(camera.Orthographic);
        Assert.Equal(new Vector3(0f, 61.5f, -40f), camera.Transform.Position);
        Assert.Equal(56.63f, camera.Transform.EulerAngles.X, 2);
        Assert.Same(camera, world.Manager.camMain);
    }

    [Fact]
    public void Every_singleton_is_live_and_belongs_to_this_scene()
    {
        var scene = world.Session.Scene;

        Assert.Same(scene, GameManager.Instance!.Scene);
        Assert.Same(scene, GameMaster.Instance!.Scene);
        Assert.Same(scene, AudioManager.Instance!.Scene);
        Assert.Same(scene, AdsHelper.Instance!.Scene);
        Assert.Same(scene, PlayerStats.Instance!.Scene);
        Assert.Same(scene, PoolManager.Instance!.Scene);
        Assert.Same(scene, UIController.Instance!.Scene);
        Assert.Same(scene, PopupManager.Instance!.Scene);
        Assert.Same(scene, DelayedStartLauncher.Instance!.Scene);
        // The game master doubles as the audio switch, so both statics must point to the same
        // object.
        Assert.Same(GameMaster.Instance, AudioSwitch.Current);
        Assert.IsType<GameFlowBridge>(GameFlow.Current);
        Assert.IsType<GameFlowBridge>(HomeFlow.Current);
    }

    [Fact]
    public void The_objects_other_code_finds_by_name_are_there()
    {
        var scene = world.Session.Scene;

        Assert.NotNull(scene.Find("BoardNodePool"));
        // The HUD sits below the board root, which is switched off on the home screen, so the
        // search has to include inactive objects.
        var hud = scene.Find("UIInGame", includeInactive: true)!;
        Assert.NotNull(hud.Transform.Find("Warning"));
        Assert.NotNull(hud.Transform.Find("Text"));
        // The health bar is reached by position, so adding or moving a child ahead of index 7
        // breaks this lookup.
        Assert.NotNull(hud.Transform.GetChild(7).GetComponent<Tarvok.Game.Board.HealthBar>());
        Assert.True(hud.Transform.IsChildOf(world.Game.BoardRoot.Transform));
        Assert.NotNull(scene.Find("MainMenu"));
    }

    [Fact]
    public void Each_level_start_steps_through_the_board_modes_colour_variants_and_home_brings_the_home_theme_back()
    {
        var themes = new List<ColorTheme>();
        // Four starts over three variants show the wrap: the themes are Move[0], Move[1], Move[2]
        // and then Move[0] again.
        for (int i = 0; i < 4; i++)
        {
            world.Start(0, 1);
            themes.Add(MapColorChange.Instance!.Current!);
        }

        Assert.Equal([ColorThemes.Move[0], ColorThemes.Move[1], ColorThemes.Move[2], ColorThemes.Move[0]], themes);
        Assert.False(world.Session.Scene.Settings.Fog);
        Assert.Equal(ColorThemes.Move[0].Ground, MapColorChange.Instance!.groundMaterial!.Color);

        world.Manager.OnHome();
        Assert.Same(ColorThemes.Home, MapColorChange.Instance.Current);
        // Fog belongs to the home theme here: it was off on the board and must return together
        // with the colours.
        Assert.True(world.Session.Scene.Settings.Fog);
    }

    [Fact]
    public void Every_theme_keeps_the_road_apart_from_the_ground()
    {
        var all = ColorThemes.Move.Concat(ColorThemes.Rope).Concat(ColorThemes.Key).Append(ColorThemes.Home);

        // Road and ground need a score above 0.15. Two greys 0.03 apart score 0.03 + 3 * 0.03 =
        // 0.12 and fail, while 0.04 apart gives 0.16 and passes.
        Assert.All(all, theme => Assert.True(Contrast(theme.Road, theme.Ground) > 0.15f, $"{theme.Name}: road and ground look alike."));
        Assert.Equal(3, ColorThemes.For(GameMode.Rope).Count);
        Assert.Equal(3, ColorThemes.For(GameMode.Key).Count);
    }

    [Fact]
    public void Rain_falls_in_about_one_level_start_out_of_three()
    {
        int rainy = 0;
        for (int i = 0; i < 300; i++)
        {
            world.Game.Master.PlayRainEffect();
            rainy += world.Game.Master.rainEffect!.IsEmitting ? 1 : 0;
        }

        // At one in three, 300 draws average 100 with a standard deviation of about 8, so 70 to
        // 130 leaves more than three deviations on either side.
        Assert.InRange(rainy, 70, 130);
    }

    [Fact]
    public void Developer_keys_act_only_in_a_developer_game()
    {
        world.Session.Host.Input.KeyPress(Key.N);
        // A key press is only queued on the input; the short run gives the game frames in which to
        // react before the level is checked.
        world.Session.Run(0.1);
        Assert.Equal(0, GameRes.Level);

        world.Manager.DeveloperKeys = true;
        world.Session.Host.Input.KeyPress(Key.N);
        world.Session.Run(0.1);
        Assert.Equal(1, GameRes.Level);
        // The key moves the home screen's selection along with the stored level, so both are
        // compared.
        Assert.Equal((1, 4), (world.Game.Home.levelCheck, world.Game.Home.mode));

        world.Session.Host.Input.KeyPress(Key.B);
        world.Session.Run(0.1);
        Assert.Equal(0, GameRes.Level);
        Assert.Equal(0, world.Manager.levelRestart);

        // Going back stops at the first level.
        world.Session.Host.Input.KeyPress(Key.B);
        world.Session.Run(0.1);
        world.Session.Host.Input.KeyPress(Key.G);
        world.Session.Run(0.1);
        Assert.Equal((0, 0), (GameRes.Level, GameRes.LevelMapRope));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_stored_music_setting_decides_whether_the_home_music_starts(int musicSetting, bool silent)
    {
        var scene = new SceneGraph.Scene(content: world.Content.Store);
        var audio = new RecordingAudio();
        scene.Audio = audio;
        // The setting has to be stored before Build, because the asserts follow without running a
        // frame: the music decision is made during building. A stored 1 means silence and 0 lets
        // the music start.
        scene.Store.SetInt(StoreKeys.MusicSetting, musicSetting);
        using var timers = new VirtualTimerSource();
        // Declared after the timers so that it is disposed before them, as using variables are
        // released in reverse order.
        using var game = TarvokGame.Build(scene, new GameOptions { Timers = timers });

        Assert.Equal(!silent, audio.Calls.Contains("music BackgroundSound loop"));
        Assert.Equal(!silent, GameMaster.Instance!.isTurnOnAudio);
    }

    [Fact]
    public void A_seed_makes_the_game_repeat_its_random_draws()
    {
        var draws = new List<int>();
        for (int run = 0; run < 2; run++)
        {
            var scene = new SceneGraph.Scene(content: world.Content.Store);
            using var timers = new VirtualTimerSource();
            using var game = TarvokGame.Build(scene, new GameOptions { Timers = timers, Seed = 77 });
            // The draw comes after Build, so it matches only if building also consumed the same
            // random numbers in both runs. Each game is disposed at the end of its pass, before
            // the next one is built.
            draws.Add(scene.Random.Range(0, 1_000_000));
        }

        Assert.Equal(draws[0], draws[1]);
    }

    [Fact]
    public void Steady_frames_of_the_home_screen_and_of_a_waiting_board_allocate_nothing()
    {
        // The seconds run before each measurement let opening work and first-use allocations
        // finish, so that only the 120 steady frames are counted.
        world.Session.Run(3);
        long home = SteadyAllocation.Measure(() => world.Session.Host.RunFrames(120));

        world.Start(0, 1);
        world.Session.Run(6);
        long board = SteadyAllocation.Measure(() => world.Session.Host.RunFrames(120));

        Assert.Equal((0L, 0L), (home, board));
    }

    [Fact]
    public void Disposing_the_game_lets_go_of_the_singletons()
    {
        // GameWorld.Dispose calls this again once the test ends, so disposing the session twice
        // has to be allowed.
        world.Session.Dispose();

        Assert.Null(GameManager.Instance);
        Assert.Null(GameMaster.Instance);
        Assert.Null(UIController.Instance);
        Assert.Null(PoolManager.Instance);
    }

    /// <summary>
    /// Adds the difference in mean brightness to the absolute difference of each channel, so
    /// colours of equal brightness but different hue still score. Alpha is not counted.
    /// </summary>
    private static float Contrast(Color a, Color b) =>
        MathF.Abs(((a.R + a.G + a.B) / 3f) - ((b.R + b.G + b.B) / 3f)) + MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);
}
