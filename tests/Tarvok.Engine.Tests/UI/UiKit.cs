using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Hosting;
using Tarvok.Engine.UI;
using SceneGraph = Tarvok.Engine.Scene;

namespace Tarvok.Engine.Tests.UI;

/// <summary>Small builders for UI test scenes: a window size, a canvas and boxes placed by centre and size.</summary>
internal static class UiKit
{
    public static (SceneGraph.Scene Scene, HeadlessHost Host, Canvas Canvas) Scene(int width = 540, int height = 960)
    {
        var scene = new SceneGraph.Scene();
        scene.Screen.Width = width;
        scene.Screen.Height = height;
        var host = new HeadlessHost(scene);
        return (scene, host, UiElements.CreateCanvas(scene, "Canvas"));
    }

    /// <summary>An image centred at a design offset from its parent's centre.</summary>
    public static Image Box(string name, SceneGraph.Transform parent, Vector2 offset, Vector2 size)
    {
        var image = UiElements.CreateImage(name, parent, Color.White);
        image.RectTransform.SizeDelta = size;
        image.RectTransform.AnchoredPosition = offset;
        return image;
    }

    /// <summary>The window pixel of a design point measured from the canvas centre (y up), at the default 0.75 scale.</summary>
    public static Vector2 At(float x, float y) => new(270f + (x * 0.75f), 480f - (y * 0.75f));

    public static void AssertPoint(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
    }

    public static void AssertRect(UiRect expected, UiRect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
