using Tarvok.Engine.Hosting;
using Tarvok.Engine.Scene;
using Tarvok.Engine.Storage;
using Tarvok.Game.Audio;
using Tarvok.Game.Flow;
using Tarvok.Game.Services;

namespace Tarvok.Game.Tests.Flow;

/// <summary>A new scene with an empty store, recorded service events, audio on and a fixed clock.</summary>
public sealed class FreshGame
{
    public FreshGame()
    {
        Scene = new Scene();
        Host = new HeadlessHost(Scene);
        Store = (MemoryStore)Scene.Store;
        GameRes.Attach(Scene);
        GameServices.Attach(Scene.Log);
        GameServices.Sink = Events;
        AudioSwitch.Current = new AudioSwitchFlag();
        GameRes.Clock = Clock;
        Log = Scene.Log.Capture();
    }

    public Scene Scene { get; }

    public HeadlessHost Host { get; }

    public MemoryStore Store { get; }

    public RecordingEventSink Events { get; } = new();

    public FixedClock Clock { get; } = new();

    public List<string> Log { get; }
}

/// <summary>A wall clock that moves only when told.</summary>
public sealed class FixedClock : TimeProvider
{
    public long Milliseconds { get; set; } = 1_000_000;

    public override DateTimeOffset GetUtcNow() => DateTimeOffset.FromUnixTimeMilliseconds(Milliseconds);
}
