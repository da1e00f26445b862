using Tarvok.Engine.Physics;
using Tarvok.Engine.Scene;
using Tarvok.Game.Board;

namespace Tarvok.Game.Modes.Path;

/// <summary>Taps: a ray from the main camera through the pointer onto the node layer.</summary>
public sealed partial class BoardNode
{
    /// <summary>Physics layer of the path nodes.</summary>
    public const string NodeLayer = "NodeCircle";

    private static readonly int NodeMask = Layers.Mask(NodeLayer);

    /// <inheritdoc/>
    protected override void Update()
    {
        var input = Scene.Input;
        if (!PathFlow.IsPlaying || !PathFlow.isAllowRun || !PathFlow.IsDelayTouch || !input.PointerDown || !checkTouch)
        {
            return;
        }

        // A tap on a button of the interface is not a tap on the board.
        if (input.IsPointerOverUI || Scene.MainCamera is not { } camera)
        {
            return;
        }

        var ray = camera.ScreenPointToRay(input.PointerPosition);
        if (!Scene.Physics.Raycast(ray, float.PositiveInfinity, NodeMask, out var hit))
        {
            return;
        }

        Scene.Log.Line("gamePlay: clicked = ", hit.Collider.Name);
        if (hit.Collider.GetComponent<NodeCircle>() is { } node)
        {
            checkMoveNode(node);
        }
    }
}
