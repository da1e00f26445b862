using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Game.Modes.Rope;

namespace Tarvok.Game.Flow;

/// <summary>The camera over a rope level: as steep as over the other boards, drawn in until the level fills the view between the HUD's bars.</summary>
public sealed partial class GameManager
{
    /// <summary>How far the rope boards' ground lies below the plates of the path and key boards; the camera rests at least that much lower over it.</summary>
    public const float RopeGroundDrop = 10f;

    /// <summary>Share of the view's width left free at each side of a rope level.</summary>
    public const float RopeSideMargin = 0.04f;

    /// <summary>Share of the view's height the HUD's top bar takes over a rope level.</summary>
    public const float RopeTopMargin = 0.15f;

    /// <summary>Share of the view's height the caption and banner take over a rope level.</summary>
    public const float RopeBottomMargin = 0.16f;

    // Closest approach, as a share of the unfitted distance, and the step the fit draws in by.
    private const float RopeNearest = 0.4f;
    private const float RopeFitStep = 0.05f;

    private Vector3? ropeRest;

    private Vector3 RopeRestUnfitted => posOriginCamera - new Vector3(0f, RopeGroundDrop, 0f);

    // The records' rectangle (the grid less its margin) is centred and the camera drawn in along its view while it still fits.
    private void FitRopeCamera(BaseGrid board)
    {
        ropeRest = null;
        if (camMain is null || board.grid is not { } grid)
        {
            return;
        }

        var turn = Rotations.FromEuler(RestAngles);
        var forward = Vector3.Transform(Vector3.UnitZ, turn);
        var unfitted = RopeRestUnfitted;
        var look = unfitted + (forward * (-unfitted.Y / forward.Y));
        var back = unfitted - look;
        var centre = grid.Transform.Position;
        var half = (grid.vGridWorldSize / 2f) - new Vector2(GridArea.Margin);
        var cam = camMain.Transform;
        var rest = centre + back;
        for (float share = 1f - RopeFitStep; share >= RopeNearest; share -= RopeFitStep)
        {
            cam.Position = centre + (back * share);
            cam.Rotation = turn;
            if (!Frames(centre, half))
            {
                break;
            }

            rest = cam.Position;
        }

        ropeRest = rest;
        cam.Position = rest;
    }

    private bool Frames(Vector3 centre, Vector2 half)
    {
        var screen = Scene.Screen;
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f)])
        {
            var at = camMain!.WorldToScreenPoint(centre + new Vector3(x * half.X, 0f, z * half.Y));
            if (at.X < screen.Width * RopeSideMargin || at.X > screen.Width * (1f - RopeSideMargin)
                || at.Y < screen.Height * RopeTopMargin || at.Y > screen.Height * (1f - RopeBottomMargin))
            {
                return false;
            }
        }

        return true;
    }
}
