using Tarvok.Engine.UI;
using Rl = Raylib_cs.Raylib;

namespace Tarvok.Engine.Raylib.Ui;

/// <summary>Nested scissor rectangles in window pixels; each push narrows the one below it.</summary>
internal sealed class ClipStack
{
    private readonly UiRect[] rects = new UiRect[32];
    private int depth;

    /// <summary>Narrows drawing to the rectangle (within the current clip).</summary>
    public void Push(UiRect window)
    {
        var rect = depth > 0 ? rects[depth - 1].Intersect(window) : window;
        if (depth < rects.Length)
        {
            rects[depth] = rect;
        }

        depth++;
        Apply(rect);
    }

    /// <summary>Goes back to the previous clip.</summary>
    public void Pop()
    {
        depth = Math.Max(0, depth - 1);
        Rl.EndScissorMode();
        if (depth > 0)
        {
            Apply(rects[Math.Min(depth, rects.Length) - 1]);
        }
    }

    private static void Apply(UiRect rect)
    {
        int x0 = (int)MathF.Floor(rect.X);
        int y0 = (int)MathF.Floor(rect.Y);
        int x1 = (int)MathF.Ceiling(rect.X + rect.Width);
        int y1 = (int)MathF.Ceiling(rect.Y + rect.Height);
        Rl.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
