using Tarvok.Engine.Scene;

namespace Tarvok.Game.Ui;

/// <summary>Finds a popup or screen to reuse: the first of the asked type, not destroyed, in the lists given, in order.</summary>
internal static class LiveViews
{
    public static T? First<T, TView>(List<TView> first, List<TView> second)
        where TView : Component
        where T : TView => Find<T, TView>(first) ?? Find<T, TView>(second);

    private static T? Find<T, TView>(List<TView> views)
        where TView : Component
        where T : TView
    {
        foreach (var view in views)
        {
            if (view is T match && !view.SceneObject.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }
}
