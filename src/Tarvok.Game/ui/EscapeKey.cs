using Tarvok.Engine.Input;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Ui;

/// <summary>
/// Escape closes what is on top: a popup (never the win or defeat popup, which wait for a choice), a screen, the level
/// table; in a level with nothing open it pauses, and with the pause panel up it resumes.
/// </summary>
public sealed class EscapeKey : Component
{
    /// <inheritdoc/>
    protected override void Update()
    {
        if (!Scene.Input.GetKeyDown(Key.Escape))
        {
            return;
        }

        if (PopupManager.Instance is { popupStacks.Count: > 0 } popups)
        {
            var top = popups.popupStacks.Peek();
            if (top is not UIWin and not UIDefeat && top.isShowed)
            {
                top.OnCloseClick();
            }

            return;
        }

        if (ScreenManager.Instance?.currentScreen is { isCallShow: true } screen && screen.SceneObject.ActiveInHierarchy)
        {
            screen.Hide();
            return;
        }

        if (UIController.Instance is { panelTableLevel.ActiveInHierarchy: true } home)
        {
            home.ClosePanelTableLevel();
            return;
        }

        if (GameFlow.Current is { CanPause: true })
        {
            UIPause.Instance.Show();
        }
    }
}
