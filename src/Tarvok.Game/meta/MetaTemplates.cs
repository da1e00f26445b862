using System.Numerics;
using Tarvok.Engine.Scene;
using Tarvok.Game.Level;

namespace Tarvok.Game.Meta;

/// <summary>Hooks the pick-ups into the pool's templates: the road coin and the chest key pay when the hero walks through them.</summary>
public static class MetaTemplates
{
    private static readonly ColliderRequest PickUpZone = new(ColliderShape.Box, new Vector3(0f, 1f, 0f), new Vector3(1.4f, 2.4f, 1.4f), IsTrigger: true);

    /// <summary>Hooks the components into the catalogue; call before the pool is built.</summary>
    public static void Register(TemplateCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        catalogue.Extend(NameTables.CoinItem, root => PickUp(catalogue, root, isKey: false));
        catalogue.Extend("Key1", root => PickUp(catalogue, root, isKey: true));
        catalogue.Extend(TemplateKind.Hero, root => root.Tag = ItemPickUp.WalkerTag);
    }

    private static void PickUp(TemplateCatalogue catalogue, SceneObject root, bool isKey)
    {
        root.AddComponent(new ItemPickUp { isKey = isKey });
        catalogue.Colliders?.Invoke(root, PickUpZone);
    }
}
