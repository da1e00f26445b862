using Tarvok.Engine.Input;

namespace Tarvok.Game.Flow;

/// <summary>Developer keys, read only in a game started for development: N/B next and previous main level, R replay, H/G next and previous rope level; the previous level stops at 0.</summary>
public sealed partial class GameManager
{
    private void CheckDeveloperKeys()
    {
        if (!DeveloperKeys)
        {
            return;
        }

        var input = Scene.Input;
        if (input.GetKeyDown(Key.N))
        {
            GameRes.Level++;
            StartGame(GameRes.Level, 4, false);
        }
        else if (input.GetKeyDown(Key.B))
        {
            GameRes.Level = Math.Max(0, GameRes.Level - 1);
            StartGame(GameRes.Level, 4, false);
        }
        else if (input.GetKeyDown(Key.R))
        {
            StartGame(GameRes.Level, 4, false);
        }
        else if (input.GetKeyDown(Key.H))
        {
            GameRes.LevelMapRope++;
            StartGame(GameRes.LevelMapRope, 2, false);
        }
        else if (input.GetKeyDown(Key.G))
        {
            GameRes.LevelMapRope = Math.Max(0, GameRes.LevelMapRope - 1);
            StartGame(GameRes.LevelMapRope, 2, false);
        }
    }
}
