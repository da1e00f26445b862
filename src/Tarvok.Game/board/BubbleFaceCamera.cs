using System.Numerics;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Board;

/// <summary>Turns a flat bubble body (a disc in its x–z plane) so its face looks at the main camera, upright on screen.</summary>
public sealed class BubbleFaceCamera : Component
{
    // Local +y (the disc's face) to the camera's back, local +z to the camera's up.
    private static readonly Quaternion FaceToCamera = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        var camera = Scene.MainCamera;
        if (camera is null)
        {
            return;
        }

        Transform.Rotation = camera.Transform.Rotation * FaceToCamera;
    }
}
