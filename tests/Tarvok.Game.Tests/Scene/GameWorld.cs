using System.Numerics;
using Tarvok.Game.Board;
using Tarvok.Game.Flow;
using Tarvok.Game.Services;
using Tarvok.Game.Tests.Audio;
using Tarvok.Game.Tests.Flow;

namespace Tarvok.Game.Tests.GameScene;

/// <summary>The whole game on virtual time over the fixture levels, with recorded service events and a fixed wall clock.</summary>
public sealed class GameWorld : IDisposable
{
    /// <summary>A game on its home screen.</summary>
    public GameWorld(int seed = 1)
    {
        Content = FixtureContent.Standard();
        Session = PlaySession.Open(seed, Content.Store);
        GameServices.Sink = Events;
        GameRes.Clock = new FixedClock();
        Session.Scene.Audio = Audio;
    }

    /// <summary>Every sound call since the home screen opened.</summary>
    public RecordingAudio Audio { get; } = new();

    public FixtureContent Content { get; }

    public PlaySession Session { get; }

    public RecordingEventSink Events { get; } = new();

    public TarvokGame Game => Session.Game;

    public GameManager Manager => Session.Game.Manager;

    public List<string> Log => Session.Log;

    /// <summary>Id of the node the hero's group stands on; -1 without a path board.</summary>
    public int HeroNodeId => (Game.Board as BaseBoard)?.currNode?.nodeId ?? -1;

    /// <summary>Where the main camera shows a node of the board, in window pixels.</summary>
    public Vector2 NodeScreenPoint(int nodeId)
    {
        var board = Assert.IsAssignableFrom<BaseBoard>(Game.Board);
        var node = Assert.Single(board.listNodes, n => n.nodeId == nodeId);
        var at = Session.Scene.MainCamera!.WorldToScreenPoint(Tarvok.Game.Level.NodeGeometry.TapPoint(node));
        return new Vector2(at.X, at.Y);
    }

    /// <summary>The analytics event names so far.</summary>
    public List<string> Analytics => Events.Names(GameServices.AnalyticsChannel);

    /// <summary>Starts a level from the home screen's play button.</summary>
    public void Start(int level, int menuMode) => Session.StartLevel(level, menuMode);

    /// <summary>Plays the first fight of the fixture to its win.</summary>
    public void WinFirstFight(int level = 0, int menuMode = 1)
    {
        Start(level, menuMode);
        Assert.True(Session.Tap(1), string.Join('\n', Log));
        Assert.True(Session.RunUntilOver(30), string.Join('\n', Log));
        Assert.Equal("win", Session.Result);
    }

    public void Dispose()
    {
        Session.Dispose();
        Content.Dispose();
    }
}
