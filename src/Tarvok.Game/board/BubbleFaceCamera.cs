using Tarvok.Engine.Scene;

namespace Tarvok.Game.Board;

/// <summary>Keeps a bubble body square to the main camera (its x–y face toward the viewer), whatever way the bubble was turned.</summary>
public sealed class BubbleFaceCamera : Component
{
    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        var camera = Scene.MainCamera;
        if (camera is null)
        {
            return;
        }

        Transform.Rotation = camera.Transform.Rotation;
    }
}
