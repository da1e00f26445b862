using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;
using Tarvok.Game.Modes.Key;
using Tarvok.Game.Modes.Path;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Flow;

/// <summary>
/// The step-by-step lesson overlay: two caption pairs, a spotlight over a darkened board and the attack hint. Each
/// release of the pointer runs the next step of lesson <see cref="tutNum"/>; while a lesson talks it holds the board's
/// input and some HUD buttons.
/// </summary>
public sealed partial class TutController : Component
{
    /// <summary>The <see cref="tutNum"/> of a level without a lesson: it has no steps.</summary>
    public const int NoLesson = -1;

    /// <summary>The overlay; set at creation.</summary>
    public static TutController? Instance { get; private set; }

    /// <summary>The spotlight: its rectangle is the lit hole in the darkened board.</summary>
    public RectTransform? mask { get; set; }

    /// <summary>The darkened background around the spotlight.</summary>
    public SceneObject? bgMask { get; set; }

    /// <summary>The hint shown at the end of lesson 0, pointing at the enemy to attack.</summary>
    public SceneObject? attackEnemy { get; set; }

    /// <summary>First caption pair, upper line.</summary>
    public Text? textAbove { get; set; }

    /// <summary>First caption pair, lower line.</summary>
    public Text? textBelow { get; set; }

    /// <summary>Second caption pair, upper line.</summary>
    public Text? textAbove2 { get; set; }

    /// <summary>Second caption pair, lower line.</summary>
    public Text? textBelow2 { get; set; }

    /// <summary>A clear sheet over the HUD that takes every tap while the lesson talks, so none reaches a button or the board.</summary>
    public SceneObject? tapCatcher { get; set; }

    /// <summary>The lesson (0, 1, 2 or 7), or <see cref="NoLesson"/>.</summary>
    public int tutNum { get; set; } = NoLesson;

    /// <summary>Releases counted since the lesson began.</summary>
    public int touchNum { get; set; }

    private bool pressSeen;

    private bool holding;

    /// <summary>True from the start of a lesson until it gives the board its input back.</summary>
    public bool IsHoldingBoard => holding && SceneObject.ActiveInHierarchy;

    /// <summary>Runs one step of a lesson: the step's actions for lessons 0, 1, 2 and 7, nothing for others or past their last step.</summary>
    public void RunStep(int step)
    {
        if (step <= TutorialLessons.LastStep(tutNum))
        {
            Scene.Log.Line("tutorial: lesson " + tutNum + " step " + step);
        }

        switch (tutNum)
        {
            case 0:
                tutLv0(step);
                break;
            case 1:
                tutLv1(step);
                break;
            case 2:
                tutLv2(step);
                break;
            case 7:
                tutLv7(step);
                break;
        }
    }

    /// <inheritdoc/>
    protected override void Awake() => Instance = this;

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        var input = Scene.Input;
        pressSeen |= input.PointerDown;

        // The release of the press that started the level (its play button) is not a tap on the lesson, nor is a
        // press on a HUD button the lesson leaves uncovered.
        if (!input.PointerUp || !pressSeen)
        {
            return;
        }

        if (input.IsPointerOverUI && tapCatcher is not { ActiveSelf: true })
        {
            pressSeen = false;
            return;
        }

        pressSeen = false;
        RunStep(touchNum);
        touchNum++;
    }

    /// <inheritdoc/>
    protected override void LateUpdate() => FollowTargets();

    // Lock and unlock: the level label and the touch of the live board, path or key.
    private void SetBoardInput(bool on)
    {
        if (UIController.Instance?.levelInGame is { } label)
        {
            label.Enabled = on;
        }

        holding = !on;
        switch (GameManager.Instance?.GameBoard)
        {
            case BoardNode path:
                path.checkTouch = on;
                break;
            case BoardKeyMode key:
                key.checkTouch = on;
                break;
        }
    }

    // The darkened board, with the sheet that keeps taps off the HUD's buttons while it shows.
    private void ShowDark(bool on)
    {
        bgMask?.SetActive(on);
        tapCatcher?.SetActive(on);
    }

    // Hands off: every tutorial hand of the pool switched off; hands on: each hand and its first child switched on.
    private void SetHands(bool on)
    {
        if (Scene.Find(BoardNode.PoolRootName) is not { } pool)
        {
            return;
        }

        foreach (var child in pool.Transform.Children)
        {
            if (!child.Name.StartsWith(BoardNode.TutorialHandPrefix, StringComparison.Ordinal))
            {
                continue;
            }

            child.SceneObject.SetActive(on);
            if (on && child.ChildCount > 0)
            {
                child.GetChild(0).SceneObject.SetActive(true);
            }
        }
    }

    // Caption A or B: that pair's parent shown, the other's hidden.
    private void ShowCaption(bool first)
    {
        CaptionParent(textAbove)?.SetActive(first);
        CaptionParent(textAbove2)?.SetActive(!first);
    }

    private static SceneObject? CaptionParent(Text? text) => text?.Transform.Parent?.SceneObject;

    private void SetButtons(bool restartAndHome, bool? skip = null)
    {
        if (Scene.Find(UIInGame.ObjectName, includeInactive: true)?.GetComponent<UIInGame>() is not { } hud)
        {
            return;
        }

        hud.restartBtn?.SceneObject.SetActive(restartAndHome);
        hud.homeBtn?.SceneObject.SetActive(restartAndHome);
        if (skip is { } shown)
        {
            hud.skipBtn?.SceneObject.SetActive(shown);
        }
    }

    private void SwitchOff()
    {
        holding = false;
        ShowDark(false);
        SceneObject.SetActive(false);
    }
}
