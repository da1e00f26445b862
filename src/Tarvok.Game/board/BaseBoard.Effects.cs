using System.Numerics;
using Tarvok.Engine.Effects;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Board;

/// <summary>Objects a node board spawns during play; they are listed so the level's teardown takes them back.</summary>
public abstract partial class BaseBoard
{
    /// <summary>Every bubble of every node goes back to the pool.</summary>
    protected void DespawnAllBubbles()
    {
        foreach (var node in listNodes)
        {
            DespawnBubbles(node);
        }
    }

    /// <summary>Every bubble of the node goes back to the pool.</summary>
    protected static void DespawnBubbles(BaseNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        foreach (var bubble in node.strongHold.bubbleChat)
        {
            BoardPool.Despawn(bubble.Transform);
        }
    }

    /// <summary>Counts the levels this board has been built for, so a timer of an earlier level finds itself stale.</summary>
    public int levelRun { get; private set; }

    /// <summary>This level's run of the board, the state a delayed call takes instead of a closure to tell it went stale.</summary>
    public BoardRun CurrentRun => currentRun is { } run && run.Run == levelRun ? run : currentRun = new BoardRun(this, levelRun);

    private BoardRun? currentRun;

    /// <summary>The name prefixes of the pool's instances that go back with the board though it does not list them.</summary>
    protected virtual ReadOnlySpan<string> MarkerPrefixes => UnlistedEffects;

    /// <summary>A new level on this board: stale timers and routines stop, and the last level's markers go back.</summary>
    protected void BeginLevel()
    {
        levelRun++;
        currentRun = new BoardRun(this, levelRun);
        StopAllRoutines();
        GiveBackMarkers();
        Spares.TakeBackAll();
    }

    /// <summary>The board leaves the scene: its timers go stale and its markers go back.</summary>
    protected void EndLevel()
    {
        levelRun++;
        currentRun = new BoardRun(this, levelRun);
        GiveBackMarkers();
    }

    // Swords and the effects played without being listed (the puffs of falls, the princess's and the boss's effects)
    // go back with the board, so none is left over the home screen and a restart makes no new ones.
    private void GiveBackMarkers()
    {
        foreach (var sword in listSwords)
        {
            BoardPool.Despawn(sword);
        }

        listSwords.Clear();
        DespawnPoolChildren(MarkerPrefixes);
    }
}
