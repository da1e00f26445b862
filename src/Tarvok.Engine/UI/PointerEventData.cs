using System.Numerics;
using Tarvok.Engine.Scene;

namespace Tarvok.Engine.UI;

/// <summary>The pointer as a UI handler sees it; positions in window pixels (origin top-left, y down). One instance is reused.</summary>
public sealed class PointerEventData
{
    /// <summary>Pointer position this frame.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where the primary button went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>A drag has begun and not yet ended.</summary>
    public bool IsDragging { get; internal set; }

    /// <summary>The topmost raycast target under the pointer, or null.</summary>
    public SceneObject? Target { get; internal set; }

    /// <summary>The object that took the press (down or click handler), or null.</summary>
    public SceneObject? PressObject { get; internal set; }

    /// <summary>Window pixels per design unit at the time of the event.</summary>
    public float ScaleFactor { get; internal set; } = 1f;
}
