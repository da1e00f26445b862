using System.Numerics;
using Tarvok.Engine.Core;

namespace Tarvok.Game.Board;

/// <summary>Hint arrows from a path node toward every open neighbour.</summary>
public sealed partial class NodeCircle
{
    /// <summary>Template of a hint arrow.</summary>
    public const string ArrowTemplate = "ArrawHint";

    /// <summary>Height of the arrows above the node.</summary>
    public const float ArrowHeight = 9f;

    /// <summary>Turn of the arrow model against the true heading, in degrees.</summary>
    public const float ArrowTurn = -13f;

    /// <summary>Places an arrow halfway to each open neighbour, turned toward it; the arrows are not listed with the board.</summary>
    public void checkArrow()
    {
        var here = Transform.Position;
        foreach (var other in listConnect)
        {
            if (other.status() <= 0)
            {
                continue;
            }

            var there = other.Transform.Position;
            float heading = Rotations.Heading(here, there);
            var middle = new Vector3((here.X + there.X) * 0.5f, here.Y + ArrowHeight, (here.Z + there.Z) * 0.5f);
            BoardPool.Spawn(Scene, ArrowTemplate, middle, Rotations.FromEuler(0f, heading + ArrowTurn, 0f));
        }
    }
}
