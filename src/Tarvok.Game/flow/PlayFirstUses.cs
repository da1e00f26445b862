using Tarvok.Game.Board;
using Tarvok.Game.Services;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Flow;

/// <summary>
/// What the runtime makes the first time a play's code runs and the home warm-up can make instead: the comparers of
/// the node and popup lists a play searches and of the level event name tables, and the name table of the events its win sends.
/// </summary>
internal static class PlayFirstUses
{
    public static void Make()
    {
        _ = EqualityComparer<BaseNode>.Default;
        _ = EqualityComparer<NodeCircle>.Default;
        _ = EqualityComparer<NodeSquare>.Default;
        _ = EqualityComparer<BasePopup>.Default;
        _ = Enum.GetName(AttributionEventName.LevelPass);

        // The event name tables compare keys only once a name is there, at the start after the warm-up's.
        _ = EqualityComparer<(int, int, string)>.Default.Equals(default, default);
        _ = EqualityComparer<(int, string)>.Default.Equals(default, default);
    }
}
