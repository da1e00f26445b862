using Tarvok.Engine.Core;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Meta;

/// <summary>The gift's model holder: shows one model at a time on the holder it is given, on the "UI" layer.</summary>
public sealed class GiftModel : Component
{
    /// <summary>Where the model hangs (the spinning holder of a model anchor).</summary>
    public Transform? holder { get; set; }

    /// <summary>Replaces the shown model; null shows nothing.</summary>
    public void Show(SceneObject? model)
    {
        if (holder is null)
        {
            return;
        }

        for (int i = holder.ChildCount - 1; i >= 0; i--)
        {
            var old = holder.GetChild(i).SceneObject;
            old.Transform.SetParent(null, worldPositionStays: false);
            Scene.Destroy(old);
        }

        if (model is null)
        {
            return;
        }

        model.Transform.SetParent(holder, worldPositionStays: false);
        model.Transform.LocalRotation = Rotations.FromEuler(0f, 90f, 0f);
        model.SetLayerRecursively(Layers.NameToLayer("UI"));
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (holder is not null)
        {
            holder.LocalRotation = Rotations.FromEuler(0f, 90f * Scene.Time.DeltaTime, 0f) * holder.LocalRotation;
        }
    }
}
