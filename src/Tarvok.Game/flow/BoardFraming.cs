using System.Numerics;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.UI;
using Tarvok.Game.Board;

namespace Tarvok.Game.Flow;

/// <summary>
/// Places the camera, at its rest pitch, so a board's bounds show inside the area the HUD leaves free, at any window size
/// and aspect. It takes a board's points, not its kind, so every board mode frames the same way.
/// </summary>
public static class BoardFraming
{
    /// <summary>The camera never comes closer to the board than this share of its distance from the default rest place.</summary>
    public const float NearestShare = 0.8f;

    private const int Rounds = 24;

    /// <summary>A camera place from which every point projects inside <paramref name="free"/>, centred in it; the camera is left where it was.</summary>
    public static Vector3 Fit(Camera camera, IReadOnlyList<Vector3> points, UiRect free, Vector3 start)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(points);
        var cam = camera.Transform;
        var before = cam.Position;
        if (points.Count == 0)
        {
            return start;
        }

        var forward = cam.Forward;
        var right = cam.Right;
        var up = cam.Up;
        var centre = Centre(points);
        float nearest = Vector3.Dot(centre - start, forward) * NearestShare;
        var place = start;
        float tan = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        for (int round = 0; round < Rounds; round++)
        {
            cam.Position = place;
            var shown = BoardFootprint.ScreenRect(camera, points);
            float scale = MathF.Max(shown.Width / free.Width, shown.Height / free.Height);
            var offset = shown.Center - free.Center;
            float depth = MathF.Max(1f, Vector3.Dot(centre - place, forward));
            float perPixel = 2f * depth * tan / camera.Scene.Screen.Height;
            place += (right * offset.X * perPixel) - (up * offset.Y * perPixel);
            float wanted = MathF.Max(nearest, depth * scale);
            place += forward * (depth - wanted);
        }

        cam.Position = before;
        return place;
    }

    private static Vector3 Centre(IReadOnlyList<Vector3> points)
    {
        var sum = Vector3.Zero;
        foreach (var p in points)
        {
            sum += p;
        }

        return sum / points.Count;
    }
}
