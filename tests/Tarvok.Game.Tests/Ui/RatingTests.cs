/*
 * Checks when the game asks for a rating and what its prompt does. RatingRule.ShouldAsk keeps its
 * state in StoredSettings.isShowRate: asking uses it up, and reaching the level before the second
 * rating level sets it again. The other test runs the whole path from the win popup through the
 * prompt to a star.
 */
using Tarvok.Game.Flow;
using Tarvok.Game.Tests.Flow;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Tests.Ui;

[Collection(GameStaticsCollection.Name)]
public sealed class RatingTests
{
    [Fact]
    public void The_prompt_opens_at_both_rating_levels_and_is_rearmed_one_level_before_the_second()
    {
        _ = new FreshGame();
        StoredSettings.levelShowRating1 = 15;
        StoredSettings.levelShowRating2 = 25;

        // (level reached, prompt opens, armed afterwards)
        (int Level, bool Asks, int Armed)[] table =
        [
            (14, false, 1), (15, true, 0), (16, false, 0), (15, false, 0), (23, false, 0),
            (24, false, 1), (25, true, 0), (25, false, 0), (24, false, 1), (26, false, 1),
        ];

        // Row order matters, since each call can change the stored flag. Level 15 asks while armed
        // and is refused when repeated; 24, one below 25, arms the flag again so that 25 asks once
        // more. Level 26 does not ask even though the flag is armed.
        foreach (var (level, asks, armed) in table)
        {
            Assert.Equal(asks, RatingRule.ShouldAsk(level));
            Assert.Equal(armed, StoredSettings.isShowRate);
        }
    }

    [Fact]
    public void The_win_popup_at_a_rating_level_opens_our_prompt_on_top_and_a_star_thanks_and_closes_it()
    {
        var world = new GameUiWorld();
        GameRes.LevelMapMove = 15;

        UIWin.Instance.Show();
        world.Run(0.5);

        Assert.True(world.Popups.CheckStack(typeof(RatePopupCtl)));
        Assert.True(UIWin.Instance.isShowed);
        Assert.Contains("services: review prompt requested", world.Log);
        var prompt = RatePopupCtl.Instance;
        Assert.Equal(RatePopupCtl.Question, prompt.titleText!.Value);

        GameUiWorld.Click(prompt.SceneObject, "star4");
        Assert.Equal(RatePopupCtl.Thanks, prompt.titleText.Value);
        Assert.Contains("rate: 4 stars", world.Log);

        // Long enough for the thanks to be read and the prompt to close, which leaves the win
        // popup on top again.
        world.Run(2);
        Assert.False(prompt.isShowed);
        Assert.True(world.Popups.CheckStack(typeof(UIWin)));
        Assert.Equal(0, StoredSettings.isShowRate);
    }
}
