using Tarvok.Engine.Rendering;

namespace Tarvok.Engine.Raylib.Rendering;

/// <summary>How a frame uses the static layer.</summary>
internal enum LayerUse
{
    /// <summary>Everything is drawn as if there were no layer.</summary>
    None,

    /// <summary>The frame starts from the layer and only the other shapes are drawn.</summary>
    Restore,

    /// <summary>The layer is drawn anew from the still shapes, the frame starts from it, and the other shapes are drawn.</summary>
    Rebuild,

    /// <summary>The shapes come to rest since the layer was drawn are drawn into it, the frame starts from it, and the other shapes are drawn.</summary>
    Join,
}

/// <summary>
/// Opaque shapes that keep their look, drawn once into an off-screen picture with its depth while the view holds; each
/// frame starts from a copy of it, so only what moves is drawn again. Any change to a shape it holds, or to the view,
/// drops it; shapes that come to rest join it a few frames later, drawn into it alone.
/// </summary>
internal sealed class StaticLayer : IDisposable
{
    // Frames the view must hold before a layer is worth building for it.
    private const int ViewRestFrames = 3;

    // The fewest frames between two rebuilds, so a scene that keeps breaking its layer is simply drawn.
    private const int RebuildGap = 4;

    // Frames between two joins of shapes come to rest; a join draws only them, once.
    private const int JoinGap = 10;

    private readonly LayerFramebuffers target;
    private readonly StillShapes shapes = new();
    private LayerView view;
    private int viewHeld;
    private int sinceRebuild = RebuildGap;
    private bool built;

    private StaticLayer(LayerFramebuffers target) => this.target = target;

    /// <summary>The layer's shapes of the last planned frame, in drawing order.</summary>
    public List<MeshRenderer> Members { get; } = new(1024);

    /// <summary>The shapes that joined the layer in the last planned frame, in drawing order.</summary>
    /// <remarks>As large as the layer: after a restart the whole new board joins at once.</remarks>
    public List<MeshRenderer> Joined { get; } = new(1024);

    /// <summary>The other shapes of the last planned frame, in drawing order.</summary>
    public List<MeshRenderer> Others { get; } = new(1024);

    /// <summary>A layer, or null when GL cannot blit framebuffers or put the origin at the top.</summary>
    public static StaticLayer? TryCreate() => LayerFramebuffers.TryCreate() is { } target ? new StaticLayer(target) : null;

    /// <summary>Decides how this frame uses the layer and, unless not at all, splits <paramref name="meshes"/> into <see cref="Members"/> and <see cref="Others"/>.</summary>
    public LayerUse Plan(List<MeshRenderer> meshes, in LayerView next)
    {
        if (next != view)
        {
            view = next;
            viewHeld = 0;
            Drop();
        }
        else if (viewHeld < ViewRestFrames)
        {
            viewHeld++;
        }

        if (sinceRebuild < JoinGap)
        {
            sinceRebuild++;
        }

        built &= shapes.Update(meshes);
        var use = Decide();
        if (use == LayerUse.None)
        {
            return use;
        }

        if (use == LayerUse.Rebuild)
        {
            shapes.Rebuild(meshes);
            sinceRebuild = 0;
            built = true;
            if (!target.Fit(view.Width, view.Height))
            {
                Drop();
                return LayerUse.None;
            }
        }
        else if (use == LayerUse.Join)
        {
            shapes.Join(meshes, Joined);
            sinceRebuild = 0;
        }

        shapes.Split(meshes, Members, Others);
        return use;
    }

    /// <summary>Starts drawing the layer's shapes into it, cleared first unless shapes join it.</summary>
    public void BeginRebuild(bool join) => target.BeginLayer(ColorConvert.ToRaylib(view.Background), clear: !join);

    /// <summary>Ends drawing the layer's shapes.</summary>
    public void EndRebuild() => target.EndLayer();

    /// <summary>Starts the window's frame as a copy of the layer with its depth; false when GL refused, after which it may not be used.</summary>
    public bool Show() => target.Show();

    /// <summary>Copies the layer with its depth over the window's buffers inside <paramref name="area"/> alone; only after a <see cref="Show"/> that GL took.</summary>
    public void ShowPart(PixelBox area) => target.ShowPart(area);

    /// <summary>Forgets the layer, so the next frame draws everything.</summary>
    public void Drop()
    {
        built = false;
        shapes.Forget();
    }

    public void Dispose() => target.Dispose();

    private LayerUse Decide()
    {
        if (built)
        {
            return shapes.StillOutside > 0 && sinceRebuild >= JoinGap ? LayerUse.Join : LayerUse.Restore;
        }

        return viewHeld >= ViewRestFrames && sinceRebuild >= RebuildGap && shapes.Still > 0 ? LayerUse.Rebuild : LayerUse.None;
    }
}
