using Tarvok.Engine.Core;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;

namespace Tarvok.Game.Meta;

/// <summary>A step icon of the main mission (and the gift button's light): dim until its step is reached.</summary>
public sealed class ProcessIcon : Component
{
    /// <summary>The look before the step.</summary>
    public Color normal { get; set; } = new(1f, 1f, 1f, 0.25f);

    /// <summary>The look once reached.</summary>
    public Color active { get; set; } = Color.White;

    /// <summary>Shows the step reached or not.</summary>
    public void SetStatus(bool isActive)
    {
        if (GetComponent<Image>() is { } image)
        {
            image.Color = isActive ? active : normal;
        }
    }
}
