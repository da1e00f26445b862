using Tarvok.Commands;
using Tarvok.Engine.Content;
using Tarvok.Game.Board;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Game.Modes.Path;

namespace Tarvok.Window.Tests;

/// <summary>A headless session on one path level given as file text, staged the way "play --file" stages it.</summary>
public sealed class VerbSession : IDisposable
{
    private readonly ScratchContent? scratch;

    private VerbSession(ScratchContent? scratch, ContentStore content, int level)
    {
        this.scratch = scratch;
        Session = PlaySession.Open(seed: 1, content);
        Session.StartLevel(level, GameModeName.PathMenuMode);
        Assert.True(Moves.WaitUntilReady(), Dump());
    }

    /// <summary>The session.</summary>
    public PlaySession Session { get; }

    /// <summary>Its move player.</summary>
    public PlaySessionMoves Moves => Session.Moves;

    /// <summary>The path board.</summary>
    public BoardNode Board => Moves.Board ?? throw new InvalidOperationException("No path board was built.\n" + Dump());

    /// <summary>A session on a level text, started and past the touch delay.</summary>
    public static VerbSession OfText(string levelText)
    {
        var scratch = ScratchContent.WithPathLevel(ContentStore.BesideExecutable(), PlayCommand.FileLevel, levelText);
        return new VerbSession(scratch, scratch.Store, PlayCommand.FileLevel);
    }

    /// <summary>A session on a shipped level, started and past the touch delay.</summary>
    public static VerbSession Shipped(int level) => new(null, ContentStore.BesideExecutable(), level);

    /// <summary>The node with the id.</summary>
    public NodeCircle Node(int id) => (NodeCircle)(Moves.FindNode(id) ?? throw new InvalidOperationException($"No node {id}."));

    /// <summary>Taps a node once the board is ready and waits for the move; asserts the tap started a move.</summary>
    public void Move(int id)
    {
        Assert.True(Moves.Tap(id), $"The tap on node {id} was refused.\n{Dump()}");
        Assert.True(Moves.WaitForMove(), $"The move to node {id} did not resolve.\n{Dump()}");
    }

    /// <summary>The last log lines, for failure messages.</summary>
    public string Dump() => string.Join('\n', Session.Log.TakeLast(30));

    /// <inheritdoc/>
    public void Dispose()
    {
        Session.Dispose();
        scratch?.Dispose();
    }
}
