using Tarvok.Game.Level;

namespace Tarvok.Game.Flow;

/// <summary>Filling the pool for the next level while the home screen shows, so its first build costs what a restart costs.</summary>
public sealed partial class GameManager
{
    /// <summary>
    /// Builds the level a menu mode would start out of sight and takes it down into the pool at once; nothing else
    /// changes, not even the random sequence. Does nothing while a board is built or when the mode has no builder.
    /// </summary>
    public void WarmUp(int levelInMode, int mode)
    {
        if (GameBoard is not null || _gameState == GameState.Playing)
        {
            return;
        }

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
            TearDownBoard();
        }
        finally
        {
            GameBoard = null;
            (gameMode, levelRestart) = (keptMode, keptLevel);
            Scene.Random.Restore(random);
        }
    }
}
