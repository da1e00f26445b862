using Tarvok.Game.Level;

namespace Tarvok.Game.Flow;

/// <summary>Puts <see cref="HandTut"/> and its motion on the first child of the node tutorial hand, and the demonstration on the rope hand.</summary>
public static class TutorialTemplates
{
    /// <summary>The node tutorial hand's template.</summary>
    public const string NodeHand = "TutHand";

    /// <summary>Hooks the hands into the catalogue; call before the pool is built.</summary>
    public static void Register(TemplateCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        catalogue.Extend(NodeHand, root =>
        {
            if (root.Transform.ChildCount == 0)
            {
                return;
            }

            var hand = root.Transform.GetChild(0).SceneObject;
            hand.AddComponent<HandTut>();
            hand.AddComponent<HandPoser>();
        });
        catalogue.Extend(BoardNodeUtil.RopeHandTemplate, root =>
        {
            root.AddComponent<TutRopeController>();
            root.AddComponent<RopeHandPoser>();
        });
    }
}
