using System.Collections;
using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Routines;
using Tarvok.Engine.Tweening;
using Tarvok.Game.Board;
using Tarvok.Game.Characters;
using Tarvok.Game.Modes.Path;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Flow;

/// <summary>The camera: at rest over the board, sweeping toward the hero on a win, turning toward an attacked boss.</summary>
public sealed partial class GameManager
{
    private static readonly Vector3 RestAngles = new(RestPitch, 0f, 0f);

    // Made once: the boss's hold runs at every level start.
    private static readonly Wait BossHoldWait = Wait.Seconds(0.1f);

    /// <summary>The camera's rest: <see cref="posOriginCamera"/>, or over a rope level the place that frames it.</summary>
    public Vector3 CameraRest => gameMode == GameMode.Rope ? ropeRest ?? RopeRestUnfitted : posOriginCamera;
    private Tween cameraMove;
    private Tween cameraTurn;
    private (int Width, int Height) framedFor;

    /// <summary>Puts the camera at its rest position and pitch.</summary>
    public void SetStartCam()
    {
        if (camMain is null)
        {
            return;
        }

        KillCameraTweens();
        camMain.Transform.Position = CameraRest;
        camMain.Transform.Rotation = Rotations.FromEuler(RestAngles);
    }

    /// <summary>Reports the level's boss: touch goes off, and the camera holds still for one 0.1 s window.</summary>
    public void SetPosBos(BaseBoss boss)
    {
        ArgumentNullException.ThrowIfNull(boss);
        bossRoutine?.Stop();
        bossRoutine = StartRoutine(BossPosition(boss));
    }

    /// <summary>Where the hero of the current node stands, by menu mode and board mode; the origin when there is none.</summary>
    public Vector3 targetWin()
    {
        var board = GameBoard as BaseBoard;
        var rope = GameBoard as Modes.Rope.BaseGrid;
        BaseNode? node = (UIController.Instance?.mode ?? 0) switch
        {
            1 => board?.currNode,
            2 => rope?.currNode,
            3 => board?.currNodeSquare,
            4 when gameMode == GameMode.Default => board?.currNode,
            4 when gameMode == GameMode.Rope => rope?.currNode,
            4 when gameMode == GameMode.Key => board?.currNodeSquare,
            _ => null,
        };
        return node?.strongHold?.FirstHero is { } hero ? hero.Transform.Position : Vector3.Zero;
    }

    /// <summary>The board's rest place for the camera: its nodes with their figures and bubbles inside the HUD's free area.</summary>
    public void FrameBoard(BaseMap board)
    {
        ArgumentNullException.ThrowIfNull(board);
        if (camMain is null || board is not BaseBoard nodes || nodes.listNodes.Count == 0)
        {
            return;
        }

        framedFor = (Scene.Screen.Width, Scene.Screen.Height);
        camMain.Transform.Rotation = Rotations.FromEuler(RestAngles);
        var free = HudFreeArea.Of(Scene);
        posOriginCamera = BoardFraming.Fit(camMain, BoardFootprint.Of(nodes, camMain.Transform), free, DefaultCameraOrigin);
        SetStartCam();

        // Seen from the framed place, a bubble that covers another node's figures steps aside, and the board is framed again with it.
        if (BubbleClearance.Apply(nodes, camMain) > 0)
        {
            posOriginCamera = BoardFraming.Fit(camMain, BoardFootprint.Of(nodes, camMain.Transform), free, DefaultCameraOrigin);
            SetStartCam();
        }
    }

    private IEnumerator BossPosition(BaseBoss boss)
    {
        SetBoardTouch(false);
        posBoss = boss.Transform.Position;
        yield return BossHoldWait;
        isHaveBoss = true;
        yield return BossHoldWait;
        isHaveBoss = false;
        SetBoardTouch(true);
    }

    private void SetBoardTouch(bool on)
    {
        // A lesson that holds the board gives its touch back itself.
        if (GameBoard is BoardNode path && TutController.Instance is not { IsHoldingBoard: true })
        {
            path.checkTouch = on;
        }
        else if (GameBoard is Modes.Key.BoardKeyMode key)
        {
            key.checkTouch = on;
        }
    }

    /// <summary>One frame of the camera.</summary>
    private void StepCamera()
    {
        if (camMain is null || !camMain.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        // A resized window frames the board anew; the camera glides to its new rest place.
        if (_gameState == GameState.Playing && GameBoard is { } board && framedFor != (Scene.Screen.Width, Scene.Screen.Height))
        {
            var at = camMain.Transform.Position;
            camMain.FieldOfView = CameraScaleForSize.fieldOfView;
            CameraScaleForSize.SetRatioCamera(camMain);
            FrameBoard(board);
            camMain.Transform.Position = at;
        }

        var cam = camMain.Transform;
        var origin = CameraRest;
        if (_gameState == GameState.Win)
        {
            var target = targetWin();
            var p = cam.Position;
            var far = ((origin - target) / 1.2f) + target + new Vector3(0f, -5f, 0f);
            if (Vector3.Distance(p, origin) < Vector3.Distance(far, origin))
            {
                cameraMove.Kill();
                cameraMove = cam.MoveTo(((p - target) / 1.2f) + target + new Vector3(0f, -21f, 0f), 1.5f);
            }

            cameraTurn.Kill();
            cameraTurn = cam.TurnToward(target + new Vector3(0f, 5f, 0f), 0.5f);
            return;
        }

        if (isHaveBoss)
        {
            return;
        }

        if (isAttackBoss)
        {
            cameraTurn.Kill();
            cameraTurn = cam.TurnToward((posBoss + targetWin()) * 0.5f, 0.25f);
            return;
        }

        ReturnToRest(cam);
    }

    /// <summary>A tenth of the way home per frame, and a short turn back to the rest pitch when the camera is off it.</summary>
    private void ReturnToRest(Engine.Scene.Transform cam)
    {
        cameraMove.Kill();
        var p = cam.Position;
        var rest = CameraRest;
        if (Vector3.DistanceSquared(p, rest) > 1e-8f)
        {
            cam.Position = p + (0.1f * (rest - p));
        }

        var pitch = Rotations.FromEuler(RestAngles);
        if (MathF.Abs(Quaternion.Dot(cam.Rotation, pitch)) > 0.999999f)
        {
            return;
        }

        cameraTurn.Kill();
        cameraTurn = cam.RotateTo(RestAngles, 0.35f);
    }

    private void KillCameraTweens()
    {
        cameraMove.Kill();
        cameraTurn.Kill();
    }
}
