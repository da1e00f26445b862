using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;
using Tarvok.Game.Level;

namespace Tarvok.Game.Board;

/// <summary>Puts <see cref="BubbleChat"/> on the pooled bubble and tutorial-hand templates.</summary>
public static class BubbleTemplates
{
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
        body?.SceneObject.AddComponent<BubbleFaceCamera>();
        root.AddComponent(new BubbleChat
        {
            textBubbleChat = body?.Find(TemplateChildren.BubbleText)?.GetComponent<TextMesh>(),
            textAdd = root.Transform.Find(TemplateChildren.TextAdd)?.GetComponent<TextMesh>(),
        });
    }
}
