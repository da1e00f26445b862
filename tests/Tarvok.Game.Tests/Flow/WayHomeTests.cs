/*
 * Compares the home screen reached from a level with the one shown at the start. The test lets the
 * game settle, takes a picture of the home screen as a record of plain values, goes into a level
 * and back by one of the ways, settles again and takes a second picture. The two records must be
 * equal, so a board, popup, theme, camera change or figure left over from the level makes the case
 * fail. A new way home needs an enum value, a row in the theory and a case in the switch.
 */
using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Input;
using Tarvok.Engine.Rendering;
using Tarvok.Game.Audio;
using Tarvok.Game.Flow;
using Tarvok.Game.Services;
using Tarvok.Game.Tests.GameScene;
using Tarvok.Game.Tests.Ui;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Tests.Flow;

/// <summary>Every way home ends on the same home screen as a fresh start.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class WayHomeTests : IDisposable
{
    /// <summary>
    /// Seconds to run before each picture, so that both are taken at rest and not in the middle of
    /// a transition.
    /// </summary>
    private const double Settle = 3;

    private readonly GameWorld world = new();

    public enum Way
    {
        HudHome,
        DefeatHome,
        WinClose,
        NextUnbuildable,
        DeveloperKeyH,
        PauseHome,
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(Way.HudHome)]
    [InlineData(Way.DefeatHome)]
    [InlineData(Way.WinClose)]
    [InlineData(Way.NextUnbuildable)]
    [InlineData(Way.DeveloperKeyH)]
    [InlineData(Way.PauseHome)]
    public void Every_way_home_shows_the_fresh_home_screen(Way way)
    {
        world.Session.Run(Settle);
        // The home music started before the recorder was attached.
        var fresh = HomePicture.Take(world) with { Music = SoundNames.BackgroundSound };

        GoHome(way);
        world.Session.Run(Settle);

        // Record equality compares each property, so one differing value is enough to fail.
        Assert.Equal(fresh, HomePicture.Take(world));
        Assert.Contains("show_home_tarvok", world.Analytics);
    }

    private void GoHome(Way way)
    {
        switch (way)
        {
            case Way.HudHome:
                GameRes.Level = 1;
                world.Start(1, 1);
                world.Session.Run(2.5);
                world.Game.Hud.homeBtn!.Click();
                break;
            case Way.DefeatHome:
                world.Start(2, 1);
                // This fight is meant to be lost; the run then goes on until the level is over,
                // plus a second for the popup whose button is clicked.
                Assert.True(world.Session.Tap(1));
                Assert.True(world.Session.RunUntilOver(30));
                world.Session.Run(1);
                GameUiWorld.Click(UIDefeat.Instance.SceneObject, "homeBtn");
                break;
            case Way.WinClose:
                world.WinFirstFight(level: 1);
                world.Session.Run(7);
                GameUiWorld.Click(UIWin.Instance.SceneObject, "closeBtn");
                break;
            case Way.NextUnbuildable:
                // The same next button normally leads to another level. Here the level that
                // follows cannot be built, so the press has to end on the home screen instead.
                world.WinFirstFight(level: 11);
                world.Session.Run(7);
                GameUiWorld.Click(UIWin.Instance.SceneObject, "nextBtn");
                break;
            case Way.PauseHome:
                world.Start(1, 1);
                // Escape is pressed only once the level is ready, and two frames are run after it
                // so that the pause popup is there before its button is clicked.
                Assert.True(world.Session.Moves.WaitUntilReady());
                world.Session.Host.Input.KeyPress(Key.Escape);
                world.Session.Host.RunFrames(2);
                GameUiWorld.Click(UIPause.Instance.SceneObject, "homeBtn");
                break;
            default:
                // The developer keys must be switched on before H is pressed. No frames are run
                // here, so the key is handled during the settling time in the caller.
                world.Manager.DeveloperKeys = true;
                world.Start(1, 1);
                world.Session.Host.Input.KeyPress(Key.H);
                break;
        }
    }

    /// <summary>What the player sees and hears on the home screen, leaving out what progress changes (labels, coins).</summary>
    private sealed record HomePicture(
        bool HomeShown,
        bool BoardShown,
        bool HasBoard,
        GameState State,
        string Theme,
        Color Background,
        bool Fog,
        bool HomeHeroShown,
        bool MenuShown,
        string OpenPopups,
        bool BannerShown,
        Vector3 CameraAt,
        Vector3 CameraAngles,
        float FieldOfView,
        string? Music,
        bool ConfettiPlaying,
        bool BossFlags,
        string FiguresOutsideHome)
    {
        public static HomePicture Take(GameWorld world)
        {
            var game = world.Game;
            var camera = world.Session.Scene.MainCamera!;
            var home = game.Home;
            // The names are joined into one string further down, because a record compares
            // collections by reference and two equal lists would count as different.
            var popups = PopupManager.Instance!.ExistPopup.Where(p => p.SceneObject.ActiveInHierarchy).Select(p => p.Name);
            // Only meshes outside the home root are listed, which is where a level's leftovers
            // would be. Distinct and Order keep the number of copies and the order of the search
            // from affecting the comparison.
            var figures = world.Session.Scene.FindObjectsOfType<MeshRenderer>()
                .Where(r => !r.Transform.IsChildOf(game.HomeRoot.Transform))
                .Select(r => r.SceneObject.Name)
                .Distinct()
                .Order();
            return new HomePicture(
                game.HomeRoot.ActiveSelf,
                game.BoardRoot.ActiveSelf,
                game.Board is not null,
                world.Manager.gameStatus(),
                MapColorChange.Instance!.Current?.Name ?? "none",
                world.Session.Scene.Settings.Background,
                world.Session.Scene.Settings.Fog,
                home.hero!.ActiveInHierarchy,
                home.menuUI!.ActiveInHierarchy,
                string.Join(", ", popups),
                AdsHelper.Instance!.IsBannerShown,
                Round(camera.Transform.Position),
                Round(camera.Transform.EulerAngles),
                camera.FieldOfView,
                world.Audio.MusicClip,
                world.Manager.fxWin!.IsPlaying,
                world.Manager.isHaveBoss || world.Manager.isAttackBoss,
                string.Join(", ", figures));
        }

        /// <summary>
        /// The records are compared exactly, so tiny float differences are rounded away first:
        /// 12.001 and 12.003 both become 12.
        /// </summary>
        private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2), MathF.Round(v.Z, 2));
    }
}
