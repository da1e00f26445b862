using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Scene;
using Tarvok.Game.Board;

namespace Tarvok.Game.Level;

/// <summary>
/// Draws a square's ways out: a chevron in the gap toward every square it can be left for, set to the right of the
/// join so a two-way join shows two chevrons pointing apart, clear of the bubbles over the squares; a red band toward
/// every enemy square it stands allied with, so an alliance reads as one group; and a thin dark leash from an enemy
/// square to every square it holds claimed. Rebuilt only when what it shows changes.
/// </summary>
public sealed class SquareLinks : Component
{
    /// <summary>Chevrons a square can show.</summary>
    public const int MostJoins = 8;

    /// <summary>Alliance bands a square can show.</summary>
    public const int MostAllies = 6;

    /// <summary>Claim leashes a square can show.</summary>
    public const int MostClaims = 6;

    // Sideways from the join's centre line, so a bubble standing over the gap never hides the chevron.
    private const float ChevronSide = 2.1f;

    // Made once, so the per-frame checks allocate nothing.
    private static readonly Func<NodeSquare, NodeSquare, bool> AllyTest = ShowsAlly;
    private static readonly Func<NodeSquare, NodeSquare, bool> ClaimTest = ShowsClaim;

    private readonly List<Transform> joins = [];
    private readonly List<Transform> allies = [];
    private readonly List<Transform> claims = [];
    private NodeSquare? square;
    private int shownJoins = -1;
    private int shownAllies = -1;
    private int shownClaims = -1;

    /// <summary>Adds a chevron holder, hidden until a join needs it.</summary>
    public void AddJoin(Transform chevron) => joins.Add(chevron);

    /// <summary>Adds an alliance band holder, hidden until an ally needs it.</summary>
    public void AddAlly(Transform band) => allies.Add(band);

    /// <summary>Adds a claim leash holder, hidden until a claim needs it.</summary>
    public void AddClaim(Transform leash) => claims.Add(leash);

    /// <summary>True while the square holds an enemy group or a boss: only then do its alliance and claims stand.</summary>
    public static bool HoldsFoes(NodeSquare square)
    {
        ArgumentNullException.ThrowIfNull(square);
        return square.typePower is PowerType.Enemy or PowerType.Boss;
    }

    /// <summary>True when <paramref name="from"/> still stands allied with <paramref name="ally"/>: both hold foes.</summary>
    public static bool ShowsAlly(NodeSquare from, NodeSquare ally)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(ally);
        return ally != from && HoldsFoes(from) && HoldsFoes(ally);
    }

    /// <summary>True when <paramref name="from"/>'s group still holds <paramref name="claimed"/>: it holds foes and the square is still closed.</summary>
    public static bool ShowsClaim(NodeSquare from, NodeSquare claimed)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(claimed);
        return claimed != from && HoldsFoes(from) && claimed.status() <= 0;
    }

    /// <inheritdoc/>
    protected override void Awake() => square = GetComponent<NodeSquare>();

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        shownJoins = -1;
        shownAllies = -1;
        shownClaims = -1;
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

        int liveAllies = Count(square, square.listAlly, AllyTest);
        if (liveAllies != shownAllies)
        {
            shownAllies = liveAllies;
            ShowBands(square, square.listAlly, allies, AllyTest, 0.25f, 0.5f);
        }

        int liveClaims = Count(square, square.listChanges, ClaimTest);
        if (liveClaims != shownClaims)
        {
            shownClaims = liveClaims;
            ShowBands(square, square.listChanges, claims, ClaimTest, 0.5f, 1f);
        }
    }

    private static int Count(NodeSquare from, List<NodeSquare> others, Func<NodeSquare, NodeSquare, bool> shows)
    {
        int count = 0;
        foreach (var other in others)
        {
            if (shows(from, other))
            {
                count++;
            }
        }

        return count;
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
            chevron.Position = at + (u * reach) + (right * ChevronSide) + new Vector3(0f, KeyBoardGeometry.TileTop + 0.06f, 0f);
            chevron.Rotation = Rotations.FromEuler(0f, Rotations.Heading(at, to), 0f);
        }
    }

    // A band from the square toward each shown other: its middle at the given share of the way, its length the given
    // share of the distance (the alliance's half-way bands meet in the middle; a leash runs all the way).
    private static void ShowBands(NodeSquare from, List<NodeSquare> others, List<Transform> bands, Func<NodeSquare, NodeSquare, bool> shows, float middle, float span)
    {
        var at = from.Transform.Position;
        int next = 0;
        foreach (var other in others)
        {
            if (next >= bands.Count)
            {
                break;
            }

            if (!shows(from, other))
            {
                continue;
            }

            var band = bands[next++];
            var to = other.Transform.Position;
            var flat = new Vector3(to.X - at.X, 0f, to.Z - at.Z);
            band.SceneObject.SetActive(true);
            band.Position = at + (flat * middle) + new Vector3(0f, KeyBoardGeometry.TileTop + 0.08f, 0f);
            band.Rotation = Rotations.FromEuler(0f, Rotations.Heading(at, to), 0f);
            band.LocalScale = new Vector3(1f, 1f, flat.Length() * span);
        }

        for (int i = next; i < bands.Count; i++)
        {
            bands[i].SceneObject.SetActive(false);
        }
    }
}
