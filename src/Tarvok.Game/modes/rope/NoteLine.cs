using Tarvok.Engine.Core;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Modes.Rope;

/// <summary>A peg a rope end is tied to: free or taken, and coloured for what a dragged end would do there.</summary>
public sealed class NoteLine : Component
{
    /// <summary>Status of a peg a rope end is tied to; also the colour of a free peg under a dragged end.</summary>
    public const int Taken = 0;

    /// <summary>Status and colour of a free peg.</summary>
    public const int Free = 1;

    /// <summary>Colour of a taken peg under a dragged end.</summary>
    public const int Refused = 2;

    /// <summary>Colour of a taken peg, and of a free peg the dragged end would take.</summary>
    public static readonly Color TakenColor = new(1f, 0.6266367f, 0f);

    /// <summary>Colour of a free peg.</summary>
    public static readonly Color FreeColor = new(0.3098039f, 0.5686275f, 0.5882353f);

    /// <summary>Colour of a taken peg under a dragged end.</summary>
    public static readonly Color RefusedColor = new(0.8584906f, 0.1174351f, 0f);

    /// <summary>A child of the peg; nothing uses it.</summary>
    public SceneObject? line { get; set; }

    /// <summary>1 free, 0 taken by a rope end.</summary>
    public int status { get; set; } = Free;

    /// <summary>The peg's number in the level file.</summary>
    public int id { get; set; }

    /// <summary>The peg's renderer, taken on first colouring.</summary>
    public MeshRenderer? mesh { get; set; }

    /// <summary>Whether no rope end is tied here.</summary>
    public bool IsFree => status == Free;

    /// <summary>Stores the status and shows its colour.</summary>
    public void SetStatus(int st)
    {
        status = st;
        SetColor(st);
    }

    /// <summary>Shows colour 0, 1 or 2; any other value leaves the colour as it is.</summary>
    public void SetColor(int p0)
    {
        Color? color = p0 switch
        {
            Taken => TakenColor,
            Free => FreeColor,
            Refused => RefusedColor,
            _ => null,
        };
        if (color is not { } shown)
        {
            return;
        }

        mesh ??= GetComponentInChildren<MeshRenderer>(includeInactive: true);
        if (mesh is not null && mesh.Material.Color != shown)
        {
            mesh.Material.Color = shown;
        }
    }

    /// <summary>Shows the colour of the status again.</summary>
    public void ResetColor() => SetColor(status);

    /// <inheritdoc/>
    protected override void OnEnable() => SetColor(status);
}
