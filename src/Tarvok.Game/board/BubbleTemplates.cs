using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;
using Tarvok.Game.Level;

namespace Tarvok.Game.Board;

/// <summary>Puts <see cref="BubbleChat"/> on the pooled bubble and tutorial-hand templates.</summary>
public static class BubbleTemplates
{
    /// <summary>How much larger than the catalogue's bubble shapes the bubbles are shown.</summary>
    public const float ReadableScale = 1.6f;

    /// <summary>Hooks the bubbles into the catalogue; call before the pool is built.</summary>
    public static void Register(TemplateCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        catalogue.Extend(TemplateKind.Bubble, Bubble);
        catalogue.Extend(TemplateKind.TutorialHand, root => root.AddComponent<BubbleChat>());
    }

    private static void Bubble(SceneObject root)
    {
        var body = root.Transform.Find(TemplateChildren.BubbleBody);
        var label = root.Transform.Find(TemplateChildren.TextAdd);
        if (body is not null)
        {
            // The numbers must read at a glance from the board camera's height.
            body.LocalScale *= ReadableScale;
            body.SceneObject.AddComponent<BubbleFaceCamera>();
        }

        if (label is not null)
        {
            label.LocalScale *= ReadableScale;
            label.LocalPosition = label.LocalPosition with { X = label.LocalPosition.X * ReadableScale, Y = label.LocalPosition.Y * ReadableScale };
        }

        root.AddComponent(new BubbleChat
        {
            textBubbleChat = body?.Find(TemplateChildren.BubbleText)?.GetComponent<TextMesh>(),
            textAdd = label?.GetComponent<TextMesh>(),
        });
    }
}
