/*
 * Checks the audio manager against a recording backend, so each expectation is a list of backend
 * calls rather than real sound. The constructor puts the backend on a fresh game's scene, and each
 * test then creates the manager itself, because creation can already start music and leave lines
 * in the log. Tests that look only at later calls clear the log after creation. The two gunfire
 * tests add components to the scene and run the host: one kind fires from Update, the other
 * samples the manager's counter in LateUpdate.
 */
using Tarvok.Engine.Scene;
using Tarvok.Game.Audio;
using Tarvok.Game.Tests.Flow;

namespace Tarvok.Game.Tests.Audio;

[Collection(GameStaticsCollection.Name)]
public sealed class AudioManagerTests
{
    private readonly FreshGame game = new();
    private readonly RecordingAudio backend = new();

    public AudioManagerTests()
    {
        // Has to come before CreateManager, since the music started by creation is expected in
        // this backend's log.
        game.Scene.Audio = backend;
    }

    [Theory]
    [InlineData(true, new[] { "music BackgroundSound loop", "volume 0.4" })]
    [InlineData(false, new string[0])]
    public void Creation_starts_the_home_music_unless_muted(bool audioOn, string[] expected)
    {
        // The switch is static and is set before creation, because the manager acts on it while it
        // is being added.
        AudioSwitch.isTurnOnAudio = audioOn;

        var audio = CreateManager();

        Assert.Same(audio, AudioManager.Instance);
        Assert.Equal(expected, backend.Calls);
    }

    [Fact]
    public void Muted_play_and_one_shot_are_silent_but_stop_still_stops()
    {
        var audio = CreateManager();
        backend.Calls.Clear();
        AudioSwitch.isTurnOnAudio = false;

        audio.Play("ActionSound", 0.3f, true);
        audio.PlayOneShot("clickSound", 1f);
        audio.Stop("BackgroundSound");

        // The lone "stop" shows that both play calls were dropped before they reached the backend.
        Assert.Equal(["stop"], backend.Calls);
        Assert.Null(backend.MusicClip);
    }

    [Fact]
    public void Stop_stops_whatever_plays_whatever_name_it_is_given()
    {
        var audio = CreateManager();

        // The home music is "BackgroundSound", so another name here shows that Stop does not
        // compare names.
        audio.Stop("ActionSound");

        Assert.False(backend.IsMusicPlaying);
    }

    [Theory]
    [InlineData("clicksound")]
    [InlineData("CLICKSOUND")]
    [InlineData("clickSound ")]
    [InlineData("noSuchSound")]
    public void Only_an_exact_effect_name_plays(string name)
    {
        var audio = CreateManager();

        audio.PlayOneShot(name, 1f);
        // RecordingAudio logs any name it is given, so a refusal must happen before the backend.
        // The valid call proves that effects do get through in this setup.
        audio.PlayOneShot("clickSound", 0.5f);

        Assert.Equal(["effect clickSound 0.5"], backend.Effects);
    }

    [Theory]
    [InlineData("backgroundsound")]
    [InlineData("clickSound")]
    public void Only_an_exact_music_name_changes_the_music(string name)
    {
        var audio = CreateManager();
        backend.Calls.Clear();

        // "clickSound" is a real effect name, so that row also shows that an effect cannot be
        // started as music.
        audio.Play(name, 0.3f, true);

        Assert.Empty(backend.Calls);
        Assert.Equal("BackgroundSound", backend.MusicClip);
    }

    [Fact]
    public void Music_starts_then_takes_its_volume_and_the_channel_controls_pass_through()
    {
        var audio = CreateManager();
        backend.Calls.Clear();

        audio.Play("ActionSound", 0.3f, true);
        audio.SetVolume(0.8f);
        audio.PauseAudio();
        audio.ResumeAudio();

        Assert.Equal(["music ActionSound loop", "volume 0.3", "volume 0.8", "pause", "resume"], backend.Calls);
    }

    [Fact]
    public void Twenty_one_shooters_in_one_frame_make_one_gunshot_and_the_count_drains_to_zero()
    {
        var audio = CreateManager();
        for (int i = 0; i < 21; i++)
        {
            game.Scene.CreateObject("Shooter" + i).AddComponent<Shooter>().FireOnce = true;
        }

        var probe = game.Scene.CreateObject("Probe").AddComponent<CountProbe>();
        game.Host.Step();

        Assert.Single(backend.Effects);
        Assert.Matches("^effect PistolSound[12] 0.4$", backend.Effects[0]);
        // The count follows the one shot that was played, not the 21 requests.
        Assert.Equal(1, audio.count4PlayFireEndgame);

        game.Host.RunSeconds(1);
        Assert.Equal(0, audio.count4PlayFireEndgame);
        Assert.True(audio.canPlaymanyFx);
        // The probe sampled throughout the run, so a dip below zero that later recovered would
        // still show.
        Assert.True(probe.Lowest >= 0);
    }

    [Fact]
    public void Steady_fire_lets_one_shot_through_per_gate()
    {
        var audio = CreateManager();
        for (int i = 0; i < 30; i++)
        {
            game.Scene.CreateObject("Shooter" + i).AddComponent<Shooter>();
        }

        var probe = game.Scene.CreateObject("Probe").AddComponent<CountProbe>();
        game.Host.RunSeconds(1);

        // Thirty shooters ask in every frame, yet about ten effects a second pass; the range
        // allows one either way for frame timing.
        Assert.InRange(backend.Effects.Count, 9, 11);
        Assert.InRange(probe.Highest, 1, AudioManager.MaxCountedGunshots);
    }

    private AudioManager CreateManager() => game.Scene.CreateObject("AudioManager").AddComponent<AudioManager>();

    private sealed class Shooter : Component
    {
        public bool FireOnce { get; set; }

        protected override void Update()
        {
            AudioManager.Instance!.PlayGunfire();
            // With FireOnce the component disables itself after its first shot; otherwise it stays
            // enabled and fires again in the next frame.
            Enabled = !FireOnce;
        }
    }

    private sealed class CountProbe : Component
    {
        public int Lowest { get; private set; } = int.MaxValue;

        public int Highest { get; private set; }

        protected override void LateUpdate()
        {
            int count = AudioManager.Instance!.count4PlayFireEndgame;
            Lowest = Math.Min(Lowest, count);
            Highest = Math.Max(Highest, count);
        }
    }
}
