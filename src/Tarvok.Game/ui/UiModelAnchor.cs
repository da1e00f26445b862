using System.Numerics;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;

namespace Tarvok.Game.Ui;

/// <summary>
/// Shows a 3D model in a UI element: keeps this object in front of the main camera over the element, sized to it, and
/// shows its children only while the element is shown. The models sit on the "UI" layer, which the window draws after the UI.
/// </summary>
public sealed class UiModelAnchor : Component
{
    /// <summary>The element the model stands in.</summary>
    public RectTransform? target { get; set; }

    /// <summary>How far in front of the camera the model stands.</summary>
    public float distance { get; set; } = 6f;

    /// <summary>Height of the model in its own units, fitted to <see cref="fill"/> of the element's height.</summary>
    public float modelHeight { get; set; } = 1f;

    /// <summary>Width of the model in its own units; 0 fits by height alone.</summary>
    public float modelWidth { get; set; }

    /// <summary>Share of the element's height the model spans.</summary>
    public float fill { get; set; } = 0.8f;

    private bool? shown;

    /// <summary>Whether the element was shown at the last frame.</summary>
    public bool IsShown => shown == true;

    /// <inheritdoc/>
    protected override void Start() => Follow();

    /// <inheritdoc/>
    protected override void LateUpdate() => Follow();

    /// <summary>Places the model now (the window also does it every frame).</summary>
    public void Follow()
    {
        var camera = Scene.MainCamera;
        bool show = target is not null && camera is not null && target.SceneObject.ActiveInHierarchy && Scene.Screen.Height > 0;
        if (show != shown)
        {
            shown = show;
            for (int i = 0; i < Transform.ChildCount; i++)
            {
                Transform.GetChild(i).SceneObject.SetActive(show);
            }
        }

        if (!show)
        {
            return;
        }

        var affine = target!.WindowAffine();
        var rect = target.Rect;
        var centre = affine.Apply(rect.Center);
        float pixelsHigh = affine.AxisY.Length() * rect.Height;
        float pixelsWide = affine.AxisX.Length() * rect.Width;
        var ray = camera!.ScreenPointToRay(centre);
        float worldPerPixel = 2f * distance * MathF.Tan(camera.FieldOfView * MathF.PI / 360f) / Scene.Screen.Height;
        Transform.Position = ray.Origin + (ray.Direction * distance);
        Transform.Rotation = camera.Transform.Rotation;
        float fit = pixelsHigh / modelHeight;
        if (modelWidth > 0f)
        {
            fit = MathF.Min(fit, pixelsWide / modelWidth);
        }

        Transform.LocalScale = new Vector3(fit * worldPerPixel * fill);
    }
}
