/*
 * Tests the button component by itself, on a canvas with one image and a headless host that moves
 * only when told to. Build hands back the host, the button and its image, so a test can press at
 * the button's centre, step, and read the colour or scale.
 */
using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Tests.Ui.Home;

public sealed class ButtonControllerTests
{
    private static readonly Color Face = new(0.2f, 0.5f, 1f);

    [Fact]
    public void A_press_button_acts_on_press_tints_while_held_and_restores_on_release()
    {
        var (host, button, image) = Build(ButtonType.Normal);
        int calls = 0;
        button.CallFunc = () => calls++;
        var centre = host.Scene.Ui.ScreenPointOf(button.SceneObject);

        host.Input.Press(centre);
        host.Step();
        Assert.Equal(1, calls);
        // The tint multiplies each channel by 0.8, so (0.2, 0.5, 1) turns into (0.16, 0.4, 0.8).
        Assert.Equal(Face * new Color(0.8f, 0.8f, 0.8f), image.Color);

        host.Input.Release();
        host.Step();
        Assert.Equal(1, calls);
        Assert.Equal(Face, image.Color);
    }

    [Fact]
    public void Switching_a_held_button_off_restores_its_colour()
    {
        var (host, button, image) = Build(ButtonType.Normal);
        host.Input.Press(host.Scene.Ui.ScreenPointOf(button.SceneObject));
        host.Step();

        // No step follows, so the colour has to come back during the switch itself and cannot wait
        // for a release.
        button.SceneObject.SetActive(false);

        Assert.Equal(Face, image.Color);
    }

    [Fact]
    public void An_ad_button_pulses_to_1_1_and_back_every_1_2_s()
    {
        var (host, button, _) = Build(ButtonType.ADs);

        // One cycle takes 1.2 s: large at 0.6, normal at 1.2 and large again at 1.8, which shows
        // that the pulse repeats.
        host.RunSeconds(0.6);
        Assert.Equal(1.1f, button.Transform.LocalScale.X, 0.02f);
        host.RunSeconds(0.6);
        Assert.Equal(1f, button.Transform.LocalScale.X, 0.02f);
        host.RunSeconds(0.6);
        Assert.Equal(1.1f, button.Transform.LocalScale.X, 0.02f);
    }

    private static (HeadlessHost Host, ButtonController Button, Image Image) Build(ButtonType type)
    {
        var scene = new Scene();
        var host = new HeadlessHost(scene);
        var canvas = UiElements.CreateCanvas(scene, "Canvas");
        var image = UiElements.CreateImage("Button", canvas.Transform, Face);
        image.RectTransform.SizeDelta = new Vector2(200f, 100f);
        // The object is inactive while the component is added, so buttonType is already set when
        // the button first becomes active.
        image.SceneObject.SetActive(false);
        var button = image.SceneObject.AddComponent<ButtonController>();
        button.buttonType = type;
        image.SceneObject.SetActive(true);
        host.Step();
        return (host, button, image);
    }
}
