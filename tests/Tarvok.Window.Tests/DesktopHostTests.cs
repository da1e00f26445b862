/*
 * Opens real windows through the desktop host and checks what it does around them: garbage-free
 * frames, a screen size that tracks the window, a placement kept between runs, and store saves. A
 * test builds a scene, gives it to a host, calls Open, and then steps frames, since the results
 * show up in the scene, the placement file or the store after frames have run or the host has
 * closed. Raylib's calls are static and act on the window currently open, so a test can resize it
 * without going through the host.
 */
using Tarvok.Engine.Raylib.Hosting;
using Tarvok.Engine.Scene;
using Tarvok.Engine.Storage;
using Tarvok.Engine.Threading;
using Tarvok.Game;
using Tarvok.Window.Tests.Support;
using Tarvok.Tests.Support;

namespace Tarvok.Window.Tests;

/// <summary>The desktop host's window, frames and shutdown.</summary>
[Collection(WindowCollection.Name)]
public sealed class DesktopHostTests
{
    [WindowFact]
    public void Steady_frames_of_the_home_screen_allocate_nothing()
    {
        // The 120 frames before the measurement absorb one-time costs such as first-use caches and
        // compilation; without them the 60 measured frames would be charged for start-up work. No
        // frame cap and no vsync keep the 180 frames short.
        var scene = new Scene();
        using var timers = new VirtualTimerSource();
        using var game = TarvokGame.Build(scene, new GameOptions { Timers = timers });
        using var host = new DesktopHost(scene, RenderProbe.Settings with { TargetFps = 0, VSync = false });
        host.Open();
        host.RunFrames(120);

        long allocated = SteadyAllocation.Measure(() => host.RunFrames(60));

        Assert.Equal(0, allocated);
    }

    [WindowFact]
    public void The_screen_size_follows_the_window()
    {
        // The resize goes straight to Raylib, so the host has to notice it by itself. Five frames
        // give the window system time to deliver the new size before the scene is read.
        var scene = new Scene();
        using var host = new DesktopHost(scene, RenderProbe.Settings with { Resizable = true });
        host.Open();
        Assert.Equal((RenderProbe.Width, RenderProbe.Height), (scene.Screen.Width, scene.Screen.Height));

        Raylib_cs.Raylib.SetWindowSize(300, 420);
        host.RunFrames(5);

        Assert.Equal((300, 420), (scene.Screen.Width, scene.Screen.Height));
    }

    [WindowFact]
    public void The_window_opens_at_the_size_it_had_when_it_last_closed()
    {
        using var folder = new TempFolder();
        var file = folder.File(WindowPlacement.FileName);
        // The first host lives in its own block because its disposal closes the window, and the
        // placement has to be on disk before it is read below and before the second host opens.
        using (var first = new DesktopHost(new Scene(), RenderProbe.Settings with { Resizable = true }) { PlacementFile = file })
        {
            first.Open();
            Raylib_cs.Raylib.SetWindowSize(360, 600);
            first.RunFrames(3);
        }

        var kept = WindowPlacement.Read(file, 1, 1);
        Assert.Equal((360, 600), (kept?.Width, kept?.Height));

        var scene = new Scene();
        using var second = new DesktopHost(scene, RenderProbe.Settings with { Resizable = true }) { PlacementFile = file };
        second.Open();
        second.RunFrames(2);
        Assert.Equal((360, 600), (scene.Screen.Width, scene.Screen.Height));
    }

    /// <summary>
    /// Each text breaks one thing: nothing at all, three values for four, a word for a number, a
    /// width of 20 where 180 is passed to Read, and a height of 99999.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("10 20 360")]
    [InlineData("10 20 wide 600")]
    [InlineData("10 20 20 600")]
    [InlineData("10 20 360 99999")]
    public void A_placement_file_without_a_sensible_placement_is_ignored(string text)
    {
        using var folder = new TempFolder();
        var file = folder.File(WindowPlacement.FileName);
        File.WriteAllText(file, text);

        Assert.Null(WindowPlacement.Read(file, 180, 320));
        // A file that does not exist gives null as well, so a first start needs no special case.
        Assert.Null(WindowPlacement.Read(folder.File("missing.txt"), 180, 320));
    }

    [WindowFact]
    public void Closing_saves_the_store_once_more_and_only_once()
    {
        // Three frames give three saves, Close adds the fourth, and the Dispose after it must add
        // none. The host has no using here because the test makes both calls itself, in this
        // order.
        var store = new CountingStore();
        var scene = new Scene { Store = store };
        var host = new DesktopHost(scene, RenderProbe.Settings);
        host.Open();
        host.RunFrames(3);
        int afterFrames = store.Saves;

        host.Close();
        host.Dispose();

        Assert.Equal(3, afterFrames);
        Assert.Equal(4, store.Saves);
        Assert.False(host.IsOpen);
    }

    [WindowFact]
    public void A_closed_host_can_open_a_new_window_and_draw_text_again()
    {
        // Everything declared in the loop body is disposed at the end of a round, the host first,
        // so the second round opens its window after the first one has closed.
        for (int round = 0; round < 2; round++)
        {
            var scene = new Scene();
            using var timers = new VirtualTimerSource();
            using var game = TarvokGame.Build(scene, new GameOptions { Timers = timers });
            using var folder = new TempFolder();
            using var host = new DesktopHost(scene, RenderProbe.Settings);
            host.Open();
            var png = Png.Load(host.StepAndCapture(folder.File("again.png")));
            Assert.Equal((RenderProbe.Width, RenderProbe.Height), (png.Width, png.Height));
        }
    }

    /// <summary>A memory store that counts its saves.</summary>
    private sealed class CountingStore : IPersistentStore
    {
        private readonly MemoryStore inner = new();

        public int Saves { get; private set; }

        public bool HasKey(string key) => inner.HasKey(key);

        public int GetInt(string key, int fallback = 0) => inner.GetInt(key, fallback);

        public float GetFloat(string key, float fallback = 0f) => inner.GetFloat(key, fallback);

        public string GetString(string key, string fallback = "") => inner.GetString(key, fallback);

        public void SetInt(string key, int value) => inner.SetInt(key, value);

        public void SetFloat(string key, float value) => inner.SetFloat(key, value);

        public void SetString(string key, string value) => inner.SetString(key, value);

        public void DeleteKey(string key) => inner.DeleteKey(key);

        public void DeleteAll() => inner.DeleteAll();

        /// <summary>
        /// Counts the call and forwards nothing; the values live in the inner memory store, which
        /// the other members pass straight through to.
        /// </summary>
        public void Save() => Saves++;
    }
}
