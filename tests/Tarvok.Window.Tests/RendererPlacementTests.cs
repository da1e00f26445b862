/*
 * Renders small scenes and reads single pixels back, at positions worked out by the probe's own
 * projection. One test moves the camera, one checks points inside and outside each shape, and one
 * draws a grid of cubes with different colours. Each follows the same path: set up the probe and
 * camera, add shapes, render once, then compare pixels. Materials are unlit so that a pixel can be
 * held against the material's colour, with a distance of up to 3 allowed.
 */
using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Rendering;
using Tarvok.Window.Tests.Support;

namespace Tarvok.Window.Tests;

/// <summary>The renderer draws shapes where the engine's camera math says they are, with the outlines each shape promises.</summary>
[Collection(WindowCollection.Name)]
public sealed class RendererPlacementTests
{
    private static readonly Color Red = new(0.9f, 0.1f, 0.1f);

    public static TheoryData<bool, Vector3, Vector3, Vector3> Views => new()
    {
        // Orthographic flag, camera position, point the camera looks at, where the cube sits.
        { false, Vector3.Zero, new Vector3(0f, 0f, 10f), new Vector3(2.5f, 1.5f, 8f) },
        { false, Vector3.Zero, new Vector3(0f, 0f, 10f), new Vector3(-1.5f, -3f, 9f) },
        { true, Vector3.Zero, new Vector3(0f, 0f, 10f), new Vector3(2f, 2.5f, 6f) },
        { false, new Vector3(0f, 10f, -8f), Vector3.Zero, new Vector3(2f, 0f, 1f) },
        { true, new Vector3(-6f, 6f, -6f), Vector3.Zero, new Vector3(1.5f, 0f, -1f) },
    };

    /// <summary>
    /// Offsets are in world units from the shape's centre, and a scale of 2 gives a half-width of
    /// 1. The sphere is therefore empty at (0.8, 0.8), which is about 1.13 from the centre, while
    /// the cube is filled at (0.9, 0.9). The capsule of scale (1, 3, 1) has its upper cap centred
    /// at y 1 with radius 0.5: (0.45, 1.45) is about 0.64 away from that centre and so empty, but
    /// (0, 1.4) is drawn.
    /// </summary>
    public static TheoryData<Shape, Vector3, (float X, float Y, bool Drawn)[]> Outlines => new()
    {
        { Shape.Cube, new Vector3(2f), [(0f, 0f, true), (0.9f, 0.9f, true), (-0.9f, -0.9f, true), (1.1f, 0f, false)] },
        { Shape.Sphere, new Vector3(2f), [(0f, 0f, true), (0.9f, 0f, true), (0.8f, 0.8f, false)] },
        { Shape.Cylinder, new Vector3(2f), [(0.9f, 0.9f, true), (-0.9f, -0.9f, true), (0f, 1.1f, false)] },
        { Shape.Cone, new Vector3(2f), [(0f, -0.9f, true), (0f, 0.8f, true), (0.75f, 0.75f, false), (0.9f, -0.9f, true)] },
        { Shape.Capsule, new Vector3(1f, 3f, 1f), [(0f, 1.4f, true), (0.45f, 0.9f, true), (0.45f, 1.45f, false), (0f, -1.4f, true), (0.7f, 0f, false)] },
        // A few pixels across, as the figures' limbs are: the coarsest capsule mesh, still as tall as its scale.
        { Shape.Capsule, new Vector3(0.08f, 0.24f, 0.08f), [(0f, 0.1f, true), (0.02f, 0.06f, true), (0f, 0.14f, false), (0f, -0.1f, true), (0.06f, 0f, false)] },
        { Shape.Plane, new Vector3(2f), [(0.9f, 0.9f, true), (-0.9f, 0.9f, true), (1.1f, 0f, false)] },
        { Shape.Disc, new Vector3(2f), [(0f, 0f, true), (0.9f, 0f, true), (0.8f, 0.8f, false)] },
        { Shape.Ring, new Vector3(2f), [(0f, 0f, false), (0.5f, 0f, false), (0.9f, 0f, true), (0f, -0.9f, true), (0.8f, 0.8f, false)] },
    };

    [WindowTheory]
    [MemberData(nameof(Views))]
    public void A_shape_appears_where_the_camera_projects_it(bool orthographic, Vector3 eye, Vector3 target, Vector3 cube)
    {
        var probe = new RenderProbe(orthographic);
        probe.Camera.Transform.Position = eye;
        probe.Camera.Transform.LookAt(target);
        probe.Add(Shape.Cube, cube, new Vector3(0.8f), new Material("Red", Red) { Unlit = true });
        // Comes after the camera is placed, because the projection depends on the camera's
        // position and direction.
        var at = probe.ScreenOf(cube);

        var png = probe.Render();

        Assert.InRange(Png.Distance(png.At(at.X, at.Y), Red), 0, 3);
        // The mirrored position must show background, which catches an image flipped left to
        // right. This only works while each cube in Views lands clearly off the vertical centre
        // line.
        Assert.InRange(Png.Distance(png.At(png.Width - at.X, at.Y), RenderProbe.Background), 0, 3);
    }

    [WindowTheory]
    [MemberData(nameof(Outlines))]
    public void Each_shape_fills_its_own_outline(Shape shape, Vector3 scale, (float X, float Y, bool Drawn)[] probes)
    {
        var probe = new RenderProbe(orthographic: true);
        probe.Camera.OrthographicSize = 2f;
        var centre = new Vector3(0f, 0f, 5f);
        var renderer = probe.Add(shape, centre, scale, new Material("Red", Red) { Unlit = true });

        // Flat shapes lie in x–z; turn their top towards the camera.
        if (shape is Shape.Plane or Shape.Disc or Shape.Ring)
        {
            // The probe points vary in x and y only, so a flat shape left in x–z would be seen
            // edge-on and its outline could not be checked.
            renderer.Transform.Rotation = Rotations.FromEuler(-90f, 0f, 0f);
        }

        var png = probe.Render();

        foreach (var (x, y, drawn) in probes)
        {
            var at = probe.ScreenOf(centre + new Vector3(x, y, 0f));
            var expected = drawn ? Red : RenderProbe.Background;
            // The message names the shape and the point, since one run checks several points and
            // stops at the first that fails.
            Assert.True(Png.Distance(png.At(at.X, at.Y), expected) <= 3, $"{shape} at ({x}, {y}) should be {(drawn ? "drawn" : "empty")} but is {png.At(at.X, at.Y)}.");
        }
    }

    [WindowFact]
    public void Many_shapes_of_one_kind_each_keep_their_own_place_colour_and_mirroring()
    {
        // More than a batch first holds, some mirrored, so shapes of one mesh go out together and the batch has to grow.
        var probe = new RenderProbe(orthographic: true);
        probe.Camera.OrthographicSize = 4f;
        var cubes = new List<(Vector3 At, Color Colour)>();
        for (int row = 0; row < 6; row++)
        {
            for (int column = 0; column < 6; column++)
            {
                // Centres run from -2 to 2 in steps of 0.8, in both directions, which makes 36
                // cubes. Each is 0.5 wide, so a gap of 0.3 separates neighbours.
                var at = new Vector3(-2f + (0.8f * column), -2f + (0.8f * row), 5f);
                // Red follows the column and green the row, from 0.1 to 0.85, so no two cubes
                // share a colour and a swapped one is noticed.
                var colour = new Color(0.1f + (0.15f * column), 0.1f + (0.15f * row), (row + column) % 2 == 0 ? 0.9f : 0.2f);
                // Every third diagonal gets a negative x scale. Mirroring reverses the winding of
                // the triangles, so these cubes would vanish or show their inside if they were
                // drawn like the others with back faces culled.
                var scale = new Vector3((row + column) % 3 == 0 ? -0.5f : 0.5f, 0.5f, 0.5f);
                probe.Add(Shape.Cube, at, scale, new Material("Cube", colour) { Unlit = true });
                cubes.Add((at, colour));
            }
        }

        var png = probe.Render();

        foreach (var (at, colour) in cubes)
        {
            var screen = probe.ScreenOf(at);
            Assert.True(Png.Distance(png.At(screen.X, screen.Y), colour) <= 3, $"the cube at {at} shows {png.At(screen.X, screen.Y)}, not {colour}.");
            // An offset of 0.4 is the middle of the gap: the cube ends at 0.25 and the next begins
            // at 0.55. A cube drawn too wide or out of place would colour it.
            var between = probe.ScreenOf(at + new Vector3(0.4f, 0f, 0f));
            Assert.True(Png.Distance(png.At(between.X, between.Y), RenderProbe.Background) <= 3, $"the gap right of {at} is not empty.");
        }
    }
}
