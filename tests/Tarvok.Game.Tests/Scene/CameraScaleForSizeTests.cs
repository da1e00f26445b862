/*
 * Checks that CameraScaleForSize.SetRatioCamera widens a camera only once the screen's height
 * reaches twice its width. Each case sets the screen size, runs one perspective and one
 * orthographic camera through the method, and compares the value each projection uses. The
 * defaults that get scaled are static, so a test that sets them has to put them back.
 */
using Tarvok.Engine.Rendering;
using Tarvok.Game.Flow;
using Tarvok.Game.Tests.Flow;
using SceneGraph = Tarvok.Engine.Scene;

namespace Tarvok.Game.Tests.GameScene;

/// <summary>Widening the camera on screens at least twice as tall as wide.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class CameraScaleForSizeTests
{
    /// <summary>
    /// The factor is height / width over 16 / 9: 2160 / 1080 = 2, and 2 / 1.7778 = 1.125. At 2159
    /// the ratio is just under 2, so both cameras keep their own values.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 50f, 5f)]
    [InlineData(720, 1280, 50f, 5f)]
    [InlineData(1080, 2159, 50f, 5f)]
    [InlineData(1080, 2160, 70f * 1.125f, 5f * 1.125f)]
    [InlineData(1080, 2340, 70f * 1.21875f, 5f * 1.21875f)]
    [InlineData(300, 1000, 70f * 1.875f, 5f * 1.875f)]
    public void Only_a_screen_twice_as_tall_as_wide_takes_the_ratio_times_the_default(int width, int height, float fieldOfView, float orthographic)
    {
        float before = CameraScaleForSize.fieldOfView;
        // It differs from the camera's own 50 so that the test can tell which one is multiplied:
        // 70 * 1.125 = 78.75, not 56.25.
        CameraScaleForSize.fieldOfView = 70f;
        try
        {
            var scene = new SceneGraph.Scene();
            scene.Screen.Width = width;
            scene.Screen.Height = height;
            var perspective = scene.CreateObject("P").AddComponent(new Camera { FieldOfView = 50f });
            var flat = scene.CreateObject("O").AddComponent(new Camera { Orthographic = true, OrthographicSize = 5f, FieldOfView = 50f });
            CameraScaleForSize.orthographicSize = 5f;

            CameraScaleForSize.SetRatioCamera(perspective);
            CameraScaleForSize.SetRatioCamera(flat);

            Assert.Equal(fieldOfView, perspective.FieldOfView, 3);
            Assert.Equal(orthographic, flat.OrthographicSize, 3);
            Assert.Equal(50f, flat.FieldOfView);
        }
        finally
        {
            CameraScaleForSize.fieldOfView = before;
            CameraScaleForSize.orthographicSize = 15f;
        }
    }

    [Fact]
    public void No_camera_and_an_empty_screen_change_nothing()
    {
        CameraScaleForSize.SetRatioCamera(null);
        var scene = new SceneGraph.Scene();
        // A zero width leaves no usable ratio, so the camera has to keep its 40.
        scene.Screen.Width = 0;
        var camera = scene.CreateObject("P").AddComponent(new Camera { FieldOfView = 40f });

        CameraScaleForSize.SetRatioCamera(camera);

        Assert.Equal(40f, camera.FieldOfView);
    }
}
