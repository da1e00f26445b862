using System.Collections;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Routines;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Board;

/// <summary>The power bubble over a group: counts its number one unit per fixed step and flashes the latest change beside it.</summary>
public sealed class BubbleChat : Component
{
    /// <summary>Game seconds the body stays hidden at the entrance, and the change label stays up.</summary>
    public const float PopSeconds = 1.25f;

    private static readonly Wait PopWait = Wait.Seconds(PopSeconds);

    /// <summary>The power number shown in the bubble.</summary>
    public TextMesh? textBubbleChat { get; set; }

    /// <summary>The change label ("+N", "-N", "xN", "-N%"), shown for a moment; may be unset.</summary>
    public TextMesh? textAdd { get; set; }

    /// <summary>The number currently shown while counting.</summary>
    public int startValue { get; set; }

    /// <summary>The number the count goes to.</summary>
    public int endValue { get; set; }

    /// <summary>Count direction: true counts up, false counts down.</summary>
    public bool checkUpdateValue { get; set; }

    /// <summary>The entrance routine, set at the first activation.</summary>
    public Routine? t { get; private set; }

    /// <summary>Stores both ends and the direction; the count starts with the next fixed step.</summary>
    public void setValue(int startValue, int endValue, bool checkUpdateValue)
    {
        this.startValue = startValue;
        this.endValue = endValue;
        this.checkUpdateValue = checkUpdateValue;
    }

    /// <summary>Writes the change label; <paramref name="color"/> is kept for the callers and changes nothing.</summary>
    public void setValueAddText(string value, bool color)
    {
        _ = color;
        if (textAdd is null)
        {
            return;
        }

        textAdd.Text = value;
    }

    /// <summary>Flashes the change label for <see cref="PopSeconds"/> when <paramref name="isShow"/> holds and a label exists.</summary>
    public void showTextAdd(bool isShow)
    {
        if (!isShow || textAdd is null || string.IsNullOrEmpty(textAdd.Text))
        {
            return;
        }

        // As a routine would: nothing shows when the bubble is off and the call cannot start.
        if (Invoke(static label => ((TextMesh)label!).SceneObject.SetActive(false), textAdd, PopSeconds).IsRunning)
        {
            textAdd.SceneObject.SetActive(true);
        }
    }

    /// <summary>Pops the bubble in again, once it has had its first entrance.</summary>
    public void EnableChat()
    {
        if (t is null)
        {
            return;
        }

        t = StartRoutine(Entrance());
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        startValue = 0;
        endValue = 0;
        if (t is null)
        {
            t = StartRoutine(Entrance());
        }
    }

    /// <inheritdoc/>
    protected override void FixedUpdate()
    {
        if (checkUpdateValue)
        {
            if (startValue < endValue)
            {
                startValue++;
                ShowNumber();
            }

            return;
        }

        if (startValue > endValue)
        {
            startValue--;
            ShowNumber();
        }
    }

    private void ShowNumber()
    {
        if (textBubbleChat is null)
        {
            return;
        }

        textBubbleChat.Text = BubbleNumberText.Of(startValue);
    }

    private IEnumerator Entrance()
    {
        if (Transform.ChildCount > 0)
        {
            Transform.GetChild(0).SceneObject.SetActive(false);
        }

        yield return PopWait;
        if (Transform.ChildCount == 0)
        {
            yield break;
        }

        textAdd?.SceneObject.SetActive(false);
        Transform.GetChild(0).SceneObject.SetActive(true);
    }
}
