/*
 * Follows one LosePanel through its run in simulated time: SetReward pays the gold, activation
 * starts the fade, and after it the bonus counts down into the total. The panel is put together by
 * hand on an inactive object, so its group and texts are assigned before it goes live.
 */
using Tarvok.Engine.UI;
using Tarvok.Game.Flow;
using Tarvok.Game.Tests.Flow;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Tests.Ui;

[Collection(GameStaticsCollection.Name)]
public sealed class LosePanelTests
{
    [Fact]
    public void The_panel_fades_in_then_counts_the_bonus_into_the_total_and_pays_it_once()
    {
        var world = new GameUiWorld();
        var canvas = UiElements.CreateCanvas(world.Scene, "LoseCanvas");
        var obj = world.Scene.CreateObject("LosePanel", canvas.Transform);
        obj.SetActive(false);
        obj.AddComponent<RectTransform>();
        var panel = obj.AddComponent<LosePanel>();
        panel.canvasGroup = obj.AddComponent<CanvasGroup>();
        panel.bonusCoinsText = UiElements.CreateText("Bonus", obj.Transform, string.Empty);
        panel.totalCoinsText = UiElements.CreateText("Total", obj.Transform, string.Empty);

        // 150 + 50 = 200 is paid here, before the panel is shown. The count only moves the texts,
        // so the balance must still be 200 at the end.
        panel.SetReward(150, 50);
        Assert.Equal(("+200", "+0"), (panel.bonusCoinsText.Value, panel.totalCoinsText.Value));
        Assert.Equal(200, GameRes.Gold);

        obj.SetActive(true);
        // Around half alpha after 1 s, full at 2.5 s with the count running, and finished by 4.1
        // s.
        world.Run(1);
        Assert.InRange(panel.canvasGroup.Alpha, 0.4f, 0.6f);
        world.Run(1.5);
        Assert.Equal(1f, panel.canvasGroup.Alpha);
        Assert.True(panel.IsAnimating);

        world.Run(1.6);
        Assert.False(panel.IsAnimating);
        Assert.Equal(("+0", "+200"), (panel.bonusCoinsText.Value, panel.totalCoinsText.Value));
        Assert.Equal(200, GameRes.Gold);
    }
}
