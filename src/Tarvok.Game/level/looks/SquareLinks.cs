using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Scene;
using Tarvok.Game.Board;

namespace Tarvok.Game.Level;

/// <summary>
/// Draws a square's ways out: a chevron in the gap toward every square it can be left for, set to the right of the
/// join so a two-way join shows two chevrons pointing apart, and a red band toward every enemy square it is allied
/// with, so an alliance reads as one group. Rebuilt only when a list changes.
/// </summary>
public sealed class SquareLinks : Component
{
    /// <summary>Chevrons a square can show.</summary>
    public const int MostJoins = 8;

    /// <summary>Alliance bands a square can show.</summary>
    public const int MostAllies = 6;

    private readonly List<Transform> joins = [];
    private readonly List<Transform> allies = [];
    private NodeSquare? square;
    private int shownJoins = -1;
    private int shownAllies = -1;

    /// <summary>Adds a chevron holder, hidden until a join needs it.</summary>
    public void AddJoin(Transform chevron) => joins.Add(chevron);

    /// <summary>Adds an alliance band holder, hidden until an ally needs it.</summary>
    public void AddAlly(Transform band) => allies.Add(band);

    /// <inheritdoc/>
    protected override void Awake() => square = GetComponent<NodeSquare>();

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        shownJoins = -1;
        shownAllies = -1;
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (square is null)
        {
            return;
        }

        if (square.listConnect.Count != shownJoins)
        {
            shownJoins = square.listConnect.Count;
            ShowJoins(square);
        }

        if (square.listAlly.Count != shownAllies)
        {
            shownAllies = square.listAlly.Count;
            ShowAllies(square);
        }
    }

    private void ShowJoins(NodeSquare from)
    {
        var at = from.Transform.Position;
        for (int i = 0; i < joins.Count; i++)
        {
            var chevron = joins[i];
            bool shown = i < from.listConnect.Count && from.listConnect[i] != from;
            chevron.SceneObject.SetActive(shown);
            if (!shown)
            {
                continue;
            }

            var to = from.listConnect[i].Transform.Position;
            var flat = new Vector3(to.X - at.X, 0f, to.Z - at.Z);
            float length = flat.Length();
            var u = length > 1e-4f ? flat / length : Vector3.UnitZ;
            var right = new Vector3(u.Z, 0f, -u.X);
            float reach = Math.Max(KeyBoardGeometry.TileSize * 0.5f, (length * 0.5f) - 0.2f);
            chevron.Position = at + (u * reach) + (right * 1.1f) + new Vector3(0f, KeyBoardGeometry.TileTop + 0.06f, 0f);
            chevron.Rotation = Rotations.FromEuler(0f, Rotations.Heading(at, to), 0f);
        }
    }

    private void ShowAllies(NodeSquare from)
    {
        var at = from.Transform.Position;
        for (int i = 0; i < allies.Count; i++)
        {
            var band = allies[i];
            int ally = i + 1;
            bool shown = ally < from.listAlly.Count && from.listAlly[ally] != from;
            band.SceneObject.SetActive(shown);
            if (!shown)
            {
                continue;
            }

            var to = from.listAlly[ally].Transform.Position;
            var flat = new Vector3(to.X - at.X, 0f, to.Z - at.Z);
            band.Position = at + (flat * 0.25f) + new Vector3(0f, KeyBoardGeometry.TileTop + 0.08f, 0f);
            band.Rotation = Rotations.FromEuler(0f, Rotations.Heading(at, to), 0f);
            band.LocalScale = new Vector3(1f, 1f, flat.Length() * 0.5f);
        }
    }
}
