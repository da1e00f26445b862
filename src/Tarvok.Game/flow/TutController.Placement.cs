using System.Numerics;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;
using Tarvok.Game.Board;
using Tarvok.Game.Level;

namespace Tarvok.Game.Flow;

/// <summary>Starting a lesson on a built board, and keeping the spotlight, captions and hint on their targets at any window size.</summary>
public sealed partial class TutController
{
    /// <summary>Design units kept free at the top of the screen for the HUD's corner buttons and level label.</summary>
    public const float TopReserve = 190f;

    /// <summary>Design units kept free at the bottom for the sponsor strip and the prompt.</summary>
    public const float BottomReserve = 190f;

    private const float SpotPadding = 1.25f;
    private const float MinSpotSide = 150f;
    private const float CaptionGap = 16f;
    private const float DiscReach = NodeGeometry.TopDiameter * 0.55f;

    private LessonTargets targets;
    private LessonTarget spotted;
    private LessonTarget hinted;

    /// <summary>Starts the lesson of a freshly built level, or switches the overlay off when it has none or its target is missing.</summary>
    public void StartFor(BaseMap? board, GameMode mode, int fileLevel)
    {
        tutNum = NoLesson;
        touchNum = 0;
        pressSeen = false;
        spotted = default;
        hinted = default;
        int lesson = TutorialLessons.For(mode, fileLevel);
        if (lesson == NoLesson || board is not BaseBoard built)
        {
            SwitchOff();
            return;
        }

        targets = LessonTargets.Find(built);
        if (targets.Missing(lesson) is { } missing)
        {
            Scene.Log.Line("tutorial: lesson " + lesson + " skipped, " + missing + " is not on the board");
            SwitchOff();
            return;
        }

        tutNum = lesson;
        SceneObject.SetActive(true);
        CaptionParent(textAbove)?.SetActive(false);
        CaptionParent(textAbove2)?.SetActive(false);
        ShowDark(false);
        attackEnemy?.SetActive(false);

        // The board waits for the lesson: the first tap opens it instead of moving the army.
        SetBoardInput(false);
    }

    /// <summary>Hides the overlay; the path board calls it when the hero starts a move.</summary>
    public void Hide() => SwitchOff();

    private void Spot(LessonTarget target)
    {
        spotted = target;
        FollowTargets();
    }

    private void PointAttackHint()
    {
        hinted = targets.Enemy;
        attackEnemy?.SetActive(true);
        FollowTargets();
    }

    private void FollowTargets()
    {
        if (Scene.MainCamera is not { } camera)
        {
            return;
        }

        var canvas = RectTransform.CanvasSize(Scene.Screen);
        float scale = RectTransform.ScaleFactor(Scene.Screen);
        if (spotted.Node is { } node && bgMask is { ActiveSelf: true })
        {
            var spot = PadToSpot(ScreenBounds(camera, node, scale));
            mask?.Place(Vector2.Zero, spot.Position, spot.Size);
            var caption = CaptionParent(textAbove) is { ActiveSelf: true } first ? first : CaptionParent(textAbove2);
            PlaceCaption(caption, spot, canvas);
        }

        if (hinted.Node is { } enemy && attackEnemy is { ActiveSelf: true } hint)
        {
            PlaceCaption(hint, ScreenBounds(camera, enemy, scale), canvas);
        }
    }

    // The node's disc, its figures' heads and its bubbles, in canvas units from the bottom-left corner.
    private UiBox ScreenBounds(Engine.Rendering.Camera camera, BaseNode node, float scale)
    {
        var top = NodeGeometry.TapPoint(node);
        float reach = node is NodeSquare ? KeyBoardGeometry.TileSize * 0.5f : DiscReach;
        var box = UiBox.Empty;
        box = box.With(Project(camera, top + new Vector3(-reach, 0f, 0f), scale));
        box = box.With(Project(camera, top + new Vector3(reach, 0f, 0f), scale));
        box = box.With(Project(camera, top + new Vector3(0f, 0f, -reach), scale));
        box = box.With(Project(camera, top + new Vector3(0f, 0f, reach), scale));
        box = box.With(Project(camera, top + new Vector3(0f, NodeGeometry.FigureReach, 0f), scale));
        if (node.strongHold is { } hold)
        {
            foreach (var bubble in hold.bubbleChat)
            {
                if (bubble.SceneObject.ActiveInHierarchy)
                {
                    box = box.With(Project(camera, bubble.Transform.Position + new Vector3(0f, 1.2f, 0f), scale));
                }
            }
        }

        return box;
    }

    private Vector2 Project(Engine.Rendering.Camera camera, Vector3 world, float scale)
    {
        var screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X / scale, (Scene.Screen.Height - screen.Y) / scale);
    }

    private static UiBox PadToSpot(UiBox box)
    {
        var size = Vector2.Max(box.Size * SpotPadding, new Vector2(MinSpotSide));
        return new UiBox(box.Center - (size * 0.5f), box.Center + (size * 0.5f));
    }

    // Above the target when the HUD leaves room there, else below it; kept inside the screen's width.
    private static void PlaceCaption(SceneObject? caption, UiBox target, Vector2 canvas)
    {
        if (caption?.GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }

        var size = rect.SizeDelta;
        float above = target.Max.Y + CaptionGap;
        float y = above + size.Y <= canvas.Y - TopReserve ? above : target.Min.Y - CaptionGap - size.Y;
        y = Math.Clamp(y, BottomReserve, MathF.Max(BottomReserve, canvas.Y - TopReserve - size.Y));
        float x = Math.Clamp(target.Center.X - (size.X * 0.5f), 0f, MathF.Max(0f, canvas.X - size.X));
        rect.Place(Vector2.Zero, new Vector2(x, y), size);
    }
}
