using Tarvok.Engine.Scene;

namespace Tarvok.Game.Level;

/// <summary>Adds the looks of a template below its structural children; it never adds, removes or reorders the children code relies on.</summary>
internal static class TemplateLooks
{
    /// <summary>Dresses a freshly laid-out template.</summary>
    public static void Apply(SceneObject root, CatalogueEntry entry)
    {
        switch (entry.Kind)
        {
            case TemplateKind.Hero or TemplateKind.Soldier or TemplateKind.Princess or TemplateKind.Boss or TemplateKind.Enemy or TemplateKind.Hostage:
                FigureLooks.Apply(root, entry);
                break;
            case TemplateKind.Bubble or TemplateKind.TutorialHand:
                BubbleLooks.Apply(root, entry);
                break;
            case TemplateKind.Effect:
                EffectLooks.Apply(root, entry);
                break;
            case TemplateKind.Board:
                break;
            default:
                PropLooks.Apply(root, entry);
                EffectLooks.Apply(root, entry);
                break;
        }
    }
}
