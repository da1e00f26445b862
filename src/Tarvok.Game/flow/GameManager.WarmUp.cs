using System.Numerics;
using Tarvok.Engine.Scene;
using Tarvok.Game.Board;
using Tarvok.Game.Level;
using Tarvok.Game.Modes.Rope;

namespace Tarvok.Game.Flow;

/// <summary>Filling the pool for the next level while the home screen shows, so its first build costs what a restart costs.</summary>
public sealed partial class GameManager
{
    /// <summary>
    /// Builds the level a menu mode would start out of sight, places its hint arrows, frames the camera on it and makes what
    /// its start and play need (the hidden win popup, texts, event names) as a start does, and takes it down into the pool
    /// at once; nothing else changes, not even the random sequence or the camera.
    /// The play's reused call objects and first-use lookups are made here too. Does nothing while a board is built or when the mode has no builder.
    /// </summary>
    public void WarmUp(int levelInMode, int mode)
    {
        if (GameBoard is not null || _gameState == GameState.Playing)
        {
            return;
        }

        PlayPools.Reserve();
        PlayFirstUses.Make();
        var random = Scene.Random.Capture();
        var (keptMode, keptLevel) = (gameMode, levelRestart);
        try
        {
            var plan = PlanBuild(levelInMode, mode, restart: false);
            LevelFileKind? kind = plan.Builder switch
            {
                BoardBuilder.Path => LevelFileKind.Path,
                BoardBuilder.Key => LevelFileKind.Key,
                BoardBuilder.Rope => LevelFileKind.Rope,
                _ => null,
            };
            int level = BoardNodeUtil.SubstituteLevel(plan.FileLevel, Scene.Random);
            if (kind is not { } fileKind || BoardNodeUtil.BuildQuietly(fileKind, level, Transform) is not { } board)
            {
                return;
            }

            GameBoard = board;
            RehearseStart(board);
            PrepareForPlay(mode, levelInMode);
            PrepareStartNames(mode, levelInMode);
            int hostages = board.listOb4Pool.Count(t => NameTables.hostageNames.Any(look => t.Name.StartsWith(look, StringComparison.Ordinal)));
            TearDownBoard();
            MakeHostageLooks(hostages);
        }
        finally
        {
            GameBoard = null;
            (gameMode, levelRestart) = (keptMode, keptLevel);
            Scene.Random.Restore(random);
        }
    }

    // A build draws each hostage's look at random, so the pool gets every look as often as the level has hostages.
    private void MakeHostageLooks(int hostages)
    {
        var made = new List<Transform>();
        foreach (string look in NameTables.hostageNames)
        {
            for (int i = 0; i < hostages; i++)
            {
                if (BoardPool.Spawn(Scene, look, Vector3.Zero, Quaternion.Identity) is { } hostage)
                {
                    made.Add(hostage);
                }
            }
        }

        foreach (var hostage in made)
        {
            BoardPool.Despawn(hostage);
        }
    }

    // What a start does to a new board and costs most the first time: the hint arrows (the board gives them back when it
    // is taken down) and the framing (the HUD's free area, the footprint, the bubbles' clearance); the camera is put back.
    private void RehearseStart(BaseMap board)
    {
        if (board is BaseBoard { currNode: { } hero })
        {
            hero.checkArrow();
        }

        if (camMain is not { } camera)
        {
            return;
        }

        var (position, rotation) = (camera.Transform.Position, camera.Transform.Rotation);
        var (origin, framed, rope) = (posOriginCamera, framedFor, ropeRest);
        try
        {
            if (board is BaseGrid grid)
            {
                FitRopeCamera(grid);
            }

            FrameBoard(board);
        }
        finally
        {
            (posOriginCamera, framedFor, ropeRest) = (origin, framed, rope);
            (camera.Transform.Position, camera.Transform.Rotation) = (position, rotation);
        }
    }
}
