using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Game.Board;

namespace Tarvok.Game.Level;

/// <summary>
/// The key board's layout: squares on a grid with their tile top at walking height, and how a key record lies across
/// the join between two squares so that its pin visibly blocks it; the looks, the builder's constants and the level
/// tools share these.
/// </summary>
public static class KeyBoardGeometry
{
    /// <summary>Distance between neighbouring squares' centres.</summary>
    public const float SquareSpacing = 8f;

    /// <summary>Side of a square's tile.</summary>
    public const float TileSize = 6.4f;

    /// <summary>Height of a tile's top over the square's pivot: where the figures stand and walk.</summary>
    public const float TileTop = NodeSquare.WalkHeight;

    /// <summary>Height of a pin over the tiles.</summary>
    public const float PinLift = 0.45f;

    /// <summary>The pin's length per unit of the record's <c>scaY</c>.</summary>
    public const float PinLengthPerScale = BoardNodeUtil.KeyColliderLength / BoardNodeUtil.KeyBodyLength;

    /// <summary>The record <c>scaY</c> of a pin as long as a tile side.</summary>
    public const float TilePinScale = TileSize / PinLengthPerScale;

    /// <summary>Where a square's pivot stands for grid cell (<paramref name="column"/>, <paramref name="row"/>), with column 0 and row 0 the board's centre.</summary>
    public static Vector3 Cell(float column, float row) => new(column * SquareSpacing, 0f, row * SquareSpacing);

    /// <summary>The record's sideways body offset that lays the pin exactly over the key's collider: <c>scaX</c> for a given <c>scaY</c>.</summary>
    public static float BodyOffset(float scaY) => KeyColliderLeft(scaY);

    /// <summary>
    /// A key record's place for a pin across the join from <paramref name="a"/> to <paramref name="b"/>: centred
    /// between them, lying at right angles to the join, <paramref name="scaY"/> long in record units.
    /// </summary>
    public static KeyPlacement Across(Vector3 a, Vector3 b, float scaY = TilePinScale)
    {
        float yaw = AcrossYaw(a, b);
        var rotation = Rotations.FromEuler(0f, yaw, 0f);
        float scaX = BodyOffset(scaY);
        var centreLocal = new Vector3(scaX + (scaY * PinLengthPerScale * 0.5f), BoardNodeUtil.KeyBodyHeight, BoardNodeUtil.KeyBodyDepth);
        var middle = (a + b) * 0.5f;
        var pivot = middle - Vector3.Transform(centreLocal, rotation);
        pivot.Y = middle.Y + TileTop + PinLift - BoardNodeUtil.KeyBodyHeight;
        return new KeyPlacement(pivot, yaw, scaX, scaY);
    }

    /// <summary>The yaw in degrees that turns a pin's own x axis across the join from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static float AcrossYaw(Vector3 a, Vector3 b)
    {
        var join = b - a;
        join.Y = 0f;
        var u = join.LengthSquared() < 1e-12f ? Vector3.UnitZ : Vector3.Normalize(join);
        var across = new Vector3(-u.Z, 0f, u.X);
        return MathF.Atan2(-across.Z, across.X) * (180f / MathF.PI);
    }

    // The left end of the collider along the key: its centre less half its length.
    private static float KeyColliderLeft(float scaY) =>
        BoardNodeUtil.KeyColliderCenter(scaY).X - (BoardNodeUtil.KeyColliderSize(scaY).X * 0.5f);
}

/// <summary>A key record's pivot, its yaw in degrees and its <c>scaX</c> and <c>scaY</c>.</summary>
public readonly record struct KeyPlacement(Vector3 Position, float Yaw, float ScaX, float ScaY);
