using System.Numerics;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;

namespace Tarvok.Game.Ui;

/// <summary>Builds the pause panel: its title and the resume, restart and home buttons.</summary>
public static class UIPauseView
{
    /// <summary>Fills a new popup root with the pause panel.</summary>
    public static UIPause Build(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var popup = root.AddComponent<UIPause>();
        var card = DialogView.Frame(root, popup, "PAUSED", new Vector2(600f, 620f));
        popup.resumeBtn = DialogView.BottomButton(card.Transform, "resumeBtn", ButtonKind.Primary, "RESUME", Sprites.Play, 330f);
        popup.restartBtn = DialogView.BottomButton(card.Transform, "restartBtn", ButtonKind.Secondary, "RESTART", Sprites.Restart, 190f);
        popup.homeBtn = DialogView.BottomButton(card.Transform, "homeBtn", ButtonKind.Secondary, "HOME", Sprites.Home, 50f);
        return popup;
    }
}
