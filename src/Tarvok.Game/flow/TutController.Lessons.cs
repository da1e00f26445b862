namespace Tarvok.Game.Flow;

/// <summary>The lessons' steps, one method a lesson, each step's actions in their order.</summary>
public sealed partial class TutController
{
    /// <summary>Lesson 0: my army, then the enemy, then the board is given back with the attack hint.</summary>
    public void tutLv0(int step)
    {
        switch (step)
        {
            case 0:
                SetBoardInput(false);
                SetTexts(textAbove, textBelow, "My army", "Power: 10");
                ShowCaption(first: true);
                Spot(targets.Hero);
                ShowDark(true);
                attackEnemy?.SetActive(false);
                SetHands(false);
                break;
            case 1:
                SetTexts(textAbove2, textBelow2, "This is enemy", "Power: 5");
                ShowCaption(first: false);
                Spot(targets.Enemy);
                break;
            case 2:
                SetBoardInput(true);
                CaptionParent(textAbove2)?.SetActive(false);
                ShowDark(false);
                PointAttackHint();
                SetHands(true);
                break;
        }
    }

    /// <summary>Lesson 1: the army to save, with the way back hidden until the tap.</summary>
    public void tutLv1(int step) => OneCaptionLesson(step, "My army", "Please save army!", targets.Hero, hands: false);

    /// <summary>Lesson 2: the boss to beat, with the hands away while it talks.</summary>
    public void tutLv2(int step) => OneCaptionLesson(step, "This is GladiatorBoss", "Kill boss to win", targets.Boss, hands: true);

    /// <summary>Lesson 7 on a key board: the princess to save, in the second caption pair, with the hands away while it talks.</summary>
    public void tutLv7(int step) => OneCaptionLesson(step, "This is Princess", "Save Princess to win", targets.Princess, hands: true, first: false);

    // Lessons 1, 2 and 7: one caption on the first tap, everything given back and the overlay off on the second.
    private void OneCaptionLesson(int step, string above, string below, LessonTarget target, bool hands, bool first = true)
    {
        switch (step)
        {
            case 0:
                SetButtons(false, skip: false);
                SetBoardInput(false);
                SetTexts(first ? textAbove : textAbove2, first ? textBelow : textBelow2, above, below);

                ShowCaption(first);
                ShowDark(true);
                attackEnemy?.SetActive(false);
                Spot(target);
                if (hands)
                {
                    SetHands(false);
                }

                break;
            case 1:
                SetButtons(true);
                SetBoardInput(true);
                if (hands)
                {
                    SetHands(true);
                }

                SwitchOff();
                break;
        }
    }

    private static void SetTexts(Engine.UI.Text? above, Engine.UI.Text? below, string upper, string lower)
    {
        above?.Value = upper;
        below?.Value = lower;
    }
}
