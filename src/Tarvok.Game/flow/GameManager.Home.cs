using Tarvok.Engine.Scene;
using Tarvok.Game.Audio;
using Tarvok.Game.Level;
using Tarvok.Game.Meta;
using Tarvok.Game.Services;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Flow;

/// <summary>
/// The one way home. The HUD's home button, both result popups, a level that cannot be built and the developer keys all
/// come here, so each of them leaves the same home screen as a fresh start.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>Ends whatever the level was doing, tears the board down and brings the home scene back with the home music.</summary>
    public void OnHome()
    {
        MissionController.Instance?.SaveProgress();
        AdsHelper.Instance?.hideBanner();
        var audio = AudioManager.Instance;
        audio?.Stop(SoundNames.ActionSound);
        audio?.Play(SoundNames.BackgroundSound, AudioManager.HomeMusicVolume, true);
        gameMode = GameMode.Default;
        PrepareHomeMenu();
        var master = GameMaster.Instance;
        if (master is null)
        {
            ResetAll();
            return;
        }

        master.PlayRainEffect();
        master.OnBackToHome();
    }

    /// <summary>Returns the board and everything it spawned to the pool, and puts the state, the camera and the HUD back as a fresh start has them.</summary>
    public void ResetAll()
    {
        TearDownBoard();
        GameBoard = null;
        winPopupDue = false;
        touchDelay?.Stop();
        bossRoutine?.Stop();
        isHaveBoss = false;
        isAttackBoss = false;
        _gameState = GameState.Menu;
        StopFxWin();
        HideBossBar();
        HideLevelLeftovers();
        SetHudButton(HudButton.Skip, false);
        posOriginCamera = DefaultCameraOrigin;
        if (camMain is not null)
        {
            camMain.FieldOfView = CameraScaleForSize.fieldOfView;
        }

        SetStartCam();
    }

    /// <summary>Home colours, the next-level label and the mode locks, with no notice left up.</summary>
    private static void PrepareHomeMenu()
    {
        MapColorChange.Instance?.SetColorInGame(true);
        var home = UIController.Instance;
        if (home is null)
        {
            return;
        }

        home.levelInPlayNow?.Value = LevelCaption(GameRes.Level);
        home.setColorMode();
        home.notif_unlockLevel?.SceneObject.SetActive(false);
    }

    /// <summary>Despawns every entry of the board's list into the pool, logging and skipping a broken one, then the board itself.</summary>
    private void TearDownBoard()
    {
        var board = GameBoard;
        if (board is null)
        {
            return;
        }

        var pool = PoolManager.Instance?.pool(PoolName.BoardNodePool);
        var list = board.listOb4Pool;
        for (int i = 0; i < list.Count; i++)
        {
            ReturnToPool(pool, list[i], i);
        }

        list.Clear();
        ReturnToPool(pool, board.Transform, -1);
    }
}
