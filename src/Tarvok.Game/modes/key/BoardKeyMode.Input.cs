using System.Numerics;
using Tarvok.Engine.Scene;
using Tarvok.Engine.Rendering;
using Tarvok.Game.Board;
using Tarvok.Game.Modes.Path;

namespace Tarvok.Game.Modes.Key;

/// <summary>Pulls: a press on a key, and a release whose drag does not point along the key's axis.</summary>
public sealed partial class BoardKeyMode
{
    /// <summary>Physics layer of the keys.</summary>
    public const string KeyLayer = "Key";

    private static readonly int KeyMask = Layers.Mask(KeyLayer);

    /// <summary>The key under the current touch.</summary>
    public Board.Key? keytouch { get; private set; }

    /// <summary>World point of the touch at its press.</summary>
    public Vector3 start { get; private set; }

    /// <summary>World point of the touch at its release.</summary>
    public Vector3 end { get; private set; }

    /// <summary>The touched key's axis, from its child 0 to its child 1.</summary>
    public Vector3 direction { get; private set; }

    /// <summary>True when the dot product of <paramref name="a"/> and <paramref name="b"/> is zero or less.</summary>
    public static bool checkDirect(Vector3 a, Vector3 b) => Vector3.Dot(a, b) <= 0f;

    /// <inheritdoc/>
    protected override void Update()
    {
        var input = Scene.Input;
        if (Scene.MainCamera is not { } camera)
        {
            return;
        }

        if (input.PointerDown && !input.IsPointerOverUI)
        {
            Press(camera, input.PointerPosition);
        }

        if (input.PointerUp && keytouch is { } key)
        {
            keytouch = null;
            end = ToWorld(camera, input.PointerPosition);
            Release(key);
        }
    }

    /// <summary>A release on <paramref name="key"/>: a pull when it does not drag along the key's axis and the board takes pulls; otherwise the key shakes.</summary>
    /// <remarks>A refused key (one whose turn has not come) shakes too and leaves the touch open.</remarks>
    public void Release(Board.Key key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!checkDirect(end - start, direction) || !checkTouch || !PathFlow.IsDelayTouch || !key.status || !key.IsActiveAndEnabled)
        {
            key.Play(Board.Key.VibrateState);
            return;
        }

        key.Play(Board.Key.IdleState);
        checkTouch = false;
        pullsMade++;
        foreach (var other in listKeys)
        {
            if (other != key)
            {
                other.status = false;
            }
        }

        key.ConnectNode();
        for (int i = 0; i < listNodes.Count; i++)
        {
            if (listNodes[i] is NodeSquare { typePower: PowerType.Enemy or PowerType.Boss } enemy)
            {
                TakeEnemyAction(enemy);
            }
        }

        TakeHeroAction();
    }

    private void Press(Camera camera, Vector2 pointer)
    {
        keytouch = null;
        var ray = camera.ScreenPointToRay(pointer);
        if (!Scene.Physics.Raycast(ray, float.PositiveInfinity, KeyMask, out var hit))
        {
            return;
        }

        Scene.Log.Line("gamePlay: clicked = ", hit.Collider.Name);
        if (hit.Collider.GetComponent<Board.Key>() is not { } key)
        {
            return;
        }

        keytouch = key;
        key.Play(Board.Key.TouchState);
        direction = key.Axis;
        start = ToWorld(camera, pointer);
    }

    // The pointer's world point at the camera's own z as depth along the view, both ends alike.
    private static Vector3 ToWorld(Camera camera, Vector2 pointer)
    {
        var ray = camera.ScreenPointToRay(pointer);
        var cam = camera.Transform;
        float along = Vector3.Dot(ray.Direction, cam.Forward);
        float depth = cam.Position.Z;
        return cam.Position + (ray.Direction * (MathF.Abs(along) < 1e-6f ? depth : depth / along));
    }
}
