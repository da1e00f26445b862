using Tarvok.Game.Flow;

namespace Tarvok.Game.Ui;

/// <summary>When the win popup asks for a rating: at the two rating levels while armed, re-armed one level before the second.</summary>
public static class RatingRule
{
    /// <summary>Applies the rule for the level reached; true when the review prompt should open now.</summary>
    public static bool ShouldAsk(int levelCheck)
    {
        if (StoredSettings.isShowRate == 1
            && (levelCheck == StoredSettings.levelShowRating1 || levelCheck == StoredSettings.levelShowRating2))
        {
            StoredSettings.isShowRate = 0;
            return true;
        }

        if (StoredSettings.isShowRate == 0 && StoredSettings.levelShowRating2 == levelCheck + 1)
        {
            StoredSettings.isShowRate = 1;
        }

        return false;
    }
}
