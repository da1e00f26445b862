/*
 * RaylibAudio.Open returns either a working device or a SilentAudio over the same library, so the
 * test takes one of two paths depending on the machine. Both end in the finally block, which
 * disposes whichever object was opened if it can be disposed.
 */
using Tarvok.Engine.Audio;
using Tarvok.Engine.Core;
using Tarvok.Engine.Raylib.Audio;

namespace Tarvok.Engine.Tests.Audio;

public sealed class RaylibAudioTests
{
    [Fact]
    public void Without_a_sound_device_it_falls_back_to_silence_with_one_log_line()
    {
        var library = new ClipLibrary();
        library.AddMusic("BackgroundSound", () => new PcmClip(new short[88200], 44100, 2));
        library.AddEffect("clickSound", () => new PcmClip(new short[441], 44100, 1));
        var log = new Logger();
        var lines = log.Capture();

        var audio = RaylibAudio.Open(library, log);
        try
        {
            // This check comes first because the fallback assertions hold only where no device
            // opened.
            if (audio is RaylibAudio)
            {
                // A machine with sound: nothing to complain about.
                Assert.Empty(lines);
                return;
            }

            var silent = Assert.IsType<SilentAudio>(audio);
            Assert.Single(lines);
            Assert.True(silent.HasClip("clickSound"));
            Assert.False(silent.HasClip("ClickSound"));
            silent.PlayMusic("BackgroundSound", loop: true);
            silent.Update();
            Assert.Equal("BackgroundSound", silent.MusicClip);
            // The count is taken again after playing and updating, so the silent object must not
            // log on use.
            Assert.Single(lines);
        }
        finally
        {
            (audio as IDisposable)?.Dispose();
        }
    }
}
