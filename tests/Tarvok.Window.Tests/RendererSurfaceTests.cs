/*
 * Draws small scenes through a RenderProbe and checks single pixels of the picture, either against
 * a colour worked out beforehand or against a second picture. A test sets the light or fog of a
 * fresh probe, adds its shapes, renders, and reads the pixel that ScreenOf gives for a world
 * point. LitPicture and CentreBrightness hold the set-up of the two shading tests. Lit shapes are
 * held to wide brightness limits or to another shape's picture, while unlit, glowing and fogged
 * ones must match a known colour within a small tolerance.
 */
using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Rendering;
using Tarvok.Window.Tests.Support;

namespace Tarvok.Window.Tests;

/// <summary>Lighting, emission, unlit surfaces, fog and translucency as they reach the screen.</summary>
[Collection(WindowCollection.Name)]
public sealed class RendererSurfaceTests
{
    private static readonly Vector3 Ahead = new(0f, 0f, 5f);

    public enum Surface
    {
        UnlitKeepsItsColour,
        EmissionShowsOnBlack,
        FogHidesFarSurfaces,
        UnlitIgnoresFog,
    }

    [WindowTheory]
    [InlineData(Shape.Cube, 1f, 0f)]
    [InlineData(Shape.Cube, -1f, 0f)]
    [InlineData(Shape.Sphere, -1f, 0f)]
    [InlineData(Shape.Plane, 1f, -90f)]
    [InlineData(Shape.Plane, 1f, 90f)]
    [InlineData(Shape.Disc, 1f, 90f)]
    public void The_side_towards_the_light_is_bright_and_the_side_away_is_dim(Shape shape, float mirrorX, float turnX)
    {
        // A mirroring scale and a flat shape seen from its back must still show the side facing the camera.
        float towards = CentreBrightness(shape, mirrorX, turnX, lightTravels: Vector3.UnitZ);
        // LightDirection is the way the light travels, so +Z shines from the camera's side onto
        // the face in view, and -Z comes from behind the shape and leaves that face with ambient
        // light.
        float away = CentreBrightness(shape, mirrorX, turnX, lightTravels: -Vector3.UnitZ);

        // The gap between the two limits, 130 to 200, belongs to neither side, so a face that
        // ignores the light's direction fails at least one of them.
        Assert.True(towards > 200f, $"Lit side brightness {towards}");
        Assert.True(away < 130f, $"Shadowed side brightness {away}");
    }

    [WindowTheory]
    [InlineData(Surface.UnlitKeepsItsColour)]
    [InlineData(Surface.EmissionShowsOnBlack)]
    [InlineData(Surface.FogHidesFarSurfaces)]
    [InlineData(Surface.UnlitIgnoresFog)]
    public void Surface_colour_reaches_the_screen(Surface surface)
    {
        var probe = new RenderProbe();
        var settings = probe.Scene.Settings;
        settings.LightDirection = -Vector3.UnitY;
        settings.FogColor = new Color(0.9f, 0.3f, 0.6f);
        settings.FogStart = 5f;
        settings.FogEnd = 20f;
        var blue = new Color(0.2f, 0.6f, 0.9f);
        var place = Ahead;
        Material material;
        Color expected;
        switch (surface)
        {
            case Surface.UnlitKeepsItsColour:
                material = new Material("Unlit", blue) { Unlit = true };
                expected = blue;
                break;
            case Surface.EmissionShowsOnBlack:
                material = new Material("Glowing", Color.Black) { Emission = new Color(1f, 0.2f, 0.1f) };
                expected = new Color(1f, 0.2f, 0.1f);
                break;
            case Surface.FogHidesFarSurfaces:
                // At z 40 the cube is well past FogEnd at 20, so the fog covers it fully and none
                // of its white may remain.
                settings.Fog = true;
                material = new Material("Far", Color.White);
                place = new Vector3(0f, 0f, 40f);
                expected = settings.FogColor;
                break;
            default:
                settings.Fog = true;
                material = new Material("Far unlit", blue) { Unlit = true };
                place = new Vector3(0f, 0f, 40f);
                expected = blue;
                break;
        }

        // The cube grows with its distance, 1.5 wide at z 5 and 12 wide at z 40, so the sampled
        // pixel falls well inside it in both places.
        probe.Add(Shape.Cube, place, new Vector3(place.Z * 0.3f), material);
        var at = probe.ScreenOf(place);

        var png = probe.Render();

        Assert.InRange(Png.Distance(png.At(at.X, at.Y), expected), 0, 6);
    }

    /// <summary>
    /// The numbers follow from half-transparent panes over a background of 0.5 in each channel. Far
    /// first gives blue over it (0.25, 0.25, 0.75), then green over that (0.125, 0.625, 0.375).
    /// With the far pane's sorting order raised to 1 it is drawn last although it lies behind,
    /// which swaps green and blue.
    /// </summary>
    [WindowTheory]
    [InlineData(0, 0.125f, 0.625f, 0.375f)]
    [InlineData(1, 0.125f, 0.375f, 0.625f)]
    public void Translucent_shapes_blend_back_to_front_within_their_sorting_order(int farOrder, float r, float g, float b)
    {
        var probe = new RenderProbe();
        var facing = Rotations.FromEuler(-90f, 0f, 0f);

        // The near pane comes first in the hierarchy, so drawing in hierarchy order would be wrong.
        var near = probe.Add(Shape.Plane, new Vector3(0f, 0f, 4f), new Vector3(3f), new Material("Green", new Color(0f, 1f, 0f, 0.5f)) { Unlit = true });
        var far = probe.Add(Shape.Plane, new Vector3(0f, 0f, 6f), new Vector3(4f), new Material("Blue", new Color(0f, 0f, 1f, 0.5f)) { Unlit = true });
        near.Transform.Rotation = facing;
        far.Transform.Rotation = facing;
        far.SortingOrder = farOrder;
        var at = probe.ScreenOf(new Vector3(0f, 0f, 4f));

        var png = probe.Render();

        Assert.InRange(Png.Distance(png.At(at.X, at.Y), new Color(r, g, b)), 0, 4);
    }

    [WindowTheory]
    [InlineData(2.5f, 0f)]
    [InlineData(5f, 0f)]
    [InlineData(4f, 35f)]
    public void A_capsule_cap_is_shaded_as_the_sphere_it_rounds_off(float height, float tiltZ)
    {
        // However long the middle, the cap is the upper half of a sphere of the capsule's radius round the cap's centre;
        // the points lie well above the rim, where the tube could stand in front of the sphere's lower half.
        var tilt = Rotations.FromEuler(0f, 0f, tiltZ);
        // The capsule reaches half its height from the middle and its cap has radius 1, so at
        // height 4 the cap's centre is 0.5 * 4 - 1 = 1 above the middle, turned along with the
        // tilt.
        var capCentre = Ahead + Vector3.Transform(new Vector3(0f, (0.5f * height) - 1f, 0f), tilt);
        var capsule = LitPicture(Shape.Capsule, Ahead, new Vector3(2f, height, 2f), tilt);
        var sphere = LitPicture(Shape.Sphere, capCentre, new Vector3(2f), tilt);

        // The offsets are 0.5 to 0.9 long, inside the radius of 1, so the sampled pixels stay
        // clear of the outline, where a small shift would change the colour sharply.
        foreach (var offset in new[] { new Vector3(0f, 0.9f, 0f), new Vector3(0.6f, 0.5f, 0f), new Vector3(-0.7f, 0.3f, 0f), new Vector3(0.3f, 0.4f, 0f) })
        {
            var at = capsule.Probe.ScreenOf(capCentre + Vector3.Transform(offset, tilt));
            var seen = capsule.Png.At(at.X, at.Y);
            Assert.True(Png.Distance(seen, sphere.Png.At(at.X, at.Y)) <= 3, $"Cap point {offset} is {seen}, the sphere there {sphere.Png.At(at.X, at.Y)}.");
            // Without this, two pictures that both show bare background at the point would agree
            // and pass.
            Assert.True(Png.Distance(seen, RenderProbe.Background) > 10, $"Cap point {offset} is not drawn.");
        }
    }

    private static (RenderProbe Probe, Png Png) LitPicture(Shape shape, Vector3 position, Vector3 scale, Quaternion rotation)
    {
        var probe = new RenderProbe();
        probe.Scene.Settings.LightDirection = new Vector3(0.5f, -0.6f, 0.6f);
        probe.Scene.Settings.LightColor = Color.White;
        probe.Scene.Settings.Ambient = 0.3f;
        var renderer = probe.Add(shape, position, scale, new Material("Clay", new Color(0.8f, 0.5f, 0.3f)));
        renderer.Transform.Rotation = rotation;
        return (probe, probe.Render());
    }

    private static float CentreBrightness(Shape shape, float mirrorX, float turnX, Vector3 lightTravels)
    {
        var probe = new RenderProbe();
        probe.Scene.Settings.LightDirection = lightTravels;
        probe.Scene.Settings.LightColor = Color.White;
        probe.Scene.Settings.Ambient = 0.3f;
        // A mirrorX of -1 flips the shape along X, which reverses the winding of its triangles;
        // culling or normals that miss this would show the wrong side.
        var renderer = probe.Add(shape, Ahead, new Vector3(1.5f * mirrorX, 1.5f, 1.5f), new Material("White", Color.White));
        renderer.Transform.Rotation = Rotations.FromEuler(turnX, 0f, 0f);
        var at = probe.ScreenOf(Ahead);
        return Png.Brightness(probe.Render().At(at.X, at.Y));
    }
}
