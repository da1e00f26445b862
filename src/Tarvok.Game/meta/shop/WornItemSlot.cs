using Tarvok.Engine.Input;
using Tarvok.Engine.Scene;
using Tarvok.Game.Flow;

namespace Tarvok.Game.Meta;

/// <summary>
/// A holder that shows one shop item: the hero's hat or weapon in a level, or the shop preview's. It puts on the worn
/// item whenever it is switched on; the developer key G steps to the next item (from 1, wrapping to 1).
/// </summary>
public abstract class WornItemSlot : Component
{
    private int shown = -1;

    /// <summary>Index of the item shown.</summary>
    public int index { get; set; }

    /// <summary>Where the model hangs; this object when not set.</summary>
    protected Transform Holder => HolderOverride ?? Transform;

    /// <summary>The holder the scene gives, if any.</summary>
    protected abstract Transform? HolderOverride { get; }

    /// <summary>The tab of the item.</summary>
    protected abstract ShopShelf Shelf { get; }

    /// <summary>Whether the shop preview's layer rule applies (the model and its children on "UI").</summary>
    protected virtual bool OnUiLayer => false;

    /// <summary>Puts item <paramref name="item"/> on the holder.</summary>
    protected abstract void Equip(int item);

    /// <summary>Takes every model off the holder.</summary>
    protected void ClearHolder()
    {
        var holder = Holder;
        for (int i = holder.ChildCount - 1; i >= 0; i--)
        {
            var child = holder.GetChild(i).SceneObject;
            child.SetActive(false);
            child.Transform.SetParent(null, worldPositionStays: false);
            Scene.Destroy(child);
        }
    }

    /// <summary>Hangs a freshly made model on the holder in place of the old one, on the holder's layer (or "UI" for the preview); without a model the old one stays.</summary>
    protected SceneObject? Replace(SceneObject? model, int item)
    {
        if (model is null)
        {
            return null;
        }

        ClearHolder();
        shown = item;
        model.Transform.SetParent(Holder, worldPositionStays: false);
        model.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        model.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        model.SetLayerRecursively(OnUiLayer ? Layers.NameToLayer("UI") : Holder.SceneObject.Layer);
        return model;
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        // A pooled hero is switched on at every level: the model he already holds is kept when nothing changed.
        int worn = Shelf.Worn;
        if (shown == worn && Holder.ChildCount > 0)
        {
            return;
        }

        index = worn;
        Equip(index);
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (GameManager.Instance is not { DeveloperKeys: true } || !Scene.Input.GetKeyDown(Key.G))
        {
            return;
        }

        int last = Shelf.Items(Scene.Content).Count - 1;
        if (last < 1)
        {
            return;
        }

        index = index >= last ? 1 : index + 1;
        Shelf.Worn = index;
        Equip(index);
    }
}
