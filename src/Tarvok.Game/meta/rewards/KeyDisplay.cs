using Tarvok.Engine.Core;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;

namespace Tarvok.Game.Meta;

/// <summary>One key slot of the chest room: a key, or its empty outline.</summary>
public sealed class KeyDisplay : Component
{
    /// <summary>The key's look.</summary>
    public Color key { get; set; } = Color.FromHex("#FFC83D");

    /// <summary>The empty slot's look.</summary>
    public Color hideKey { get; set; } = new(1f, 1f, 1f, 0.18f);

    /// <summary>The slot's image.</summary>
    public Image? image { get; set; }

    /// <summary>True while the slot holds no key.</summary>
    public bool isEmpty { get; private set; } = true;

    /// <summary>Shows a key.</summary>
    public void SetImageKey()
    {
        Paint(key);
        isEmpty = false;
    }

    /// <summary>Shows the empty slot.</summary>
    public void SetEmpty()
    {
        Paint(hideKey);
        isEmpty = true;
    }

    private void Paint(Color color)
    {
        if ((image ??= GetComponent<Image>()) is { } shown)
        {
            shown.Color = color;
        }
    }
}
