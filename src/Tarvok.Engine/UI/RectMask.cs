using Tarvok.Engine.Scene;

namespace Tarvok.Engine.UI;

/// <summary>Clips the drawing and the pointer hits of its children to its own rectangle (window-aligned bounds).</summary>
public sealed class RectMask : Component
{
}
