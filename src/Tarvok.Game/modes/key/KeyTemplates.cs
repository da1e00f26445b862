using Tarvok.Game.Board;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;

namespace Tarvok.Game.Modes.Key;

/// <summary>Puts the key board's components on the pooled templates: the board with its rain props, and the key with its body.</summary>
public static class KeyTemplates
{
    /// <summary>Hooks the components into the catalogue; call before the pool is built.</summary>
    public static void Register(TemplateCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        catalogue.Extend(nameof(BoardNodePool.BoardKeyMode), root =>
        {
            root.AddComponent<BoardKeyMode>();

            // The board's own rain, shown by its props one key level in three.
            var rain = BoardScenery.Rain(root.Transform);
            rain.PlayOnEnable = true;
            rain.SceneObject.SetActive(false);
            root.AddComponent<Props>();
        });
        catalogue.Extend(CatalogueEntries.KeyTemplate, root =>
        {
            root.AddComponent<Board.Key>();
            root.Transform.Find(TemplateChildren.KeyBody)?.SceneObject.AddComponent<BodyKey>();
        });
    }
}
