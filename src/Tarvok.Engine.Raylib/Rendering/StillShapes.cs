using System.Numerics;
using System.Runtime.InteropServices;
using Tarvok.Engine.Rendering;

namespace Tarvok.Engine.Raylib.Rendering;

/// <summary>
/// Follows each opaque shape's look from one drawn frame to the next: which shapes have held still long enough to be
/// drawn once into the static layer, which of them the layer holds, and whether any of those has changed or gone.
/// </summary>
/// <remarks>
/// Two shapes of one mesh in the same place tie in depth everywhere, and the one drawn later shows; the layer is drawn
/// before everything else, so a shape drawn each frame must never share its place with one in the layer.
/// </remarks>
internal sealed class StillShapes
{
    /// <summary>Drawn frames a shape must keep its look before it may join the layer.</summary>
    public const int RestFrames = 10;

    // Sized for the busiest board with its pooled spares and the records pruning lets wait, so play never grows them.
    private const int ExpectedRenderers = 4096;

    private readonly Dictionary<MeshRenderer, Record> records = new(ExpectedRenderers);
    // The comparer is given, so it is made with the window rather than at the first layer a play builds.
    private readonly HashSet<Place> memberPlaces = new(ExpectedRenderers / 4, EqualityComparer<Place>.Default);
    private readonly HashSet<Place> movingPlaces = new(ExpectedRenderers / 4, EqualityComparer<Place>.Default);
    private Kind[] kinds = new Kind[ExpectedRenderers];
    private int frame;
    private int generation = 1;
    private int members;

    private enum Kind : byte
    {
        Moving,
        Still,
        Member,
    }

    /// <summary>Whether the layer holds any shape.</summary>
    public bool HasMembers => members > 0;

    /// <summary>Still shapes of the last update that the layer does not hold.</summary>
    public int StillOutside { get; private set; }

    /// <summary>Shapes of the last update that a layer built now would hold.</summary>
    public int Still => StillOutside + members;

    /// <summary>
    /// Takes this frame's shapes; returns false when a shape of the layer changed its look, turned translucent or is no
    /// longer drawn, in which case the layer holds nothing any more.
    /// </summary>
    public bool Update(List<MeshRenderer> meshes)
    {
        frame++;
        if (kinds.Length < meshes.Count)
        {
            kinds = new Kind[Math.Max(meshes.Count, kinds.Length * 2)];
        }

        int seen = 0;
        bool changed = false;
        int stillOutside = 0;
        for (int i = 0; i < meshes.Count; i++)
        {
            var renderer = meshes[i];
            if (!CanJoin(renderer))
            {
                changed |= SharesMemberPlace(renderer.Shape, renderer.Transform.WorldMatrix);
                kinds[i] = Kind.Moving;
                continue;
            }

            var look = ShapeLook.Of(renderer);
            ref var record = ref CollectionsMarshal.GetValueRefOrAddDefault(records, renderer, out bool known);
            bool member = known && record.Layer == generation;
            record.Seen = frame;
            if (!known || record.Look != look)
            {
                changed |= member || SharesMemberPlace(look.Shape, look.World);
                record.Look = look;
                record.Still = 0;
                record.Layer = 0;
                kinds[i] = Kind.Moving;
                continue;
            }

            if (record.Still < RestFrames)
            {
                record.Still++;
            }

            if (member)
            {
                seen++;
                kinds[i] = Kind.Member;
            }
            else
            {
                changed |= SharesMemberPlace(look.Shape, look.World);
                bool still = record.Still >= RestFrames;
                stillOutside += still ? 1 : 0;
                kinds[i] = still ? Kind.Still : Kind.Moving;
            }
        }

        StillOutside = stillOutside;
        Prune(meshes.Count);
        if (members > 0 && (changed || seen != members))
        {
            // The unchanged members are still shapes like any other.
            StillOutside += seen;
            Forget();
            return false;
        }

        return true;
    }

    /// <summary>
    /// Makes every still shape of the last update a member of a new layer, but for those in the place of a shape that
    /// moves; returns whether there is any.
    /// </summary>
    public bool Rebuild(List<MeshRenderer> meshes)
    {
        Forget();
        FillMovingPlaces(meshes);
        for (int i = 0; i < meshes.Count; i++)
        {
            if (kinds[i] != Kind.Moving)
            {
                TryMake(meshes[i], i);
            }
        }

        StillOutside = 0;
        return members > 0;
    }

    /// <summary>
    /// Makes the still shapes of the last update that the layer does not hold members of it, but for those in the place
    /// of a shape that moves, and puts them in <paramref name="joined"/> in drawing order. None shares its place with a
    /// member: <see cref="Update"/> drops the layer when one does.
    /// </summary>
    public void Join(List<MeshRenderer> meshes, List<MeshRenderer> joined)
    {
        joined.Clear();
        FillMovingPlaces(meshes);
        for (int i = 0; i < meshes.Count; i++)
        {
            if (kinds[i] == Kind.Still && TryMake(meshes[i], i))
            {
                joined.Add(meshes[i]);
            }
        }

        StillOutside = 0;
    }

    /// <summary>Empties the layer; its shapes may join the next one.</summary>
    public void Forget()
    {
        generation++;
        members = 0;
        memberPlaces.Clear();
    }

    /// <summary>Splits the last update's shapes into the layer's members and the rest, each in drawing order.</summary>
    public void Split(List<MeshRenderer> meshes, List<MeshRenderer> layer, List<MeshRenderer> rest)
    {
        layer.Clear();
        rest.Clear();
        for (int i = 0; i < meshes.Count; i++)
        {
            (kinds[i] == Kind.Member && members > 0 ? layer : rest).Add(meshes[i]);
        }
    }

    // Where the shapes of the last update that move stand.
    private void FillMovingPlaces(List<MeshRenderer> meshes)
    {
        movingPlaces.Clear();
        for (int i = 0; i < meshes.Count; i++)
        {
            if (kinds[i] == Kind.Moving)
            {
                movingPlaces.Add(new Place(meshes[i].Shape, meshes[i].Transform.WorldMatrix));
            }
        }
    }

    // Makes the still shape at index i a member unless a moving shape stands in its place.
    private bool TryMake(MeshRenderer renderer, int i)
    {
        ref var record = ref CollectionsMarshal.GetValueRefOrNullRef(records, renderer);
        var place = new Place(record.Look.Shape, record.Look.World);
        if (movingPlaces.Contains(place))
        {
            kinds[i] = Kind.Moving;
            return false;
        }

        record.Layer = generation;
        memberPlaces.Add(place);
        kinds[i] = Kind.Member;
        members++;
        return true;
    }

    private bool SharesMemberPlace(Shape shape, Matrix4x4 world) => members > 0 && memberPlaces.Contains(new Place(shape, world));

    // Only a fully opaque shape can be drawn before the others and still come out the same.
    private static bool CanJoin(MeshRenderer renderer) => renderer.SharedMaterial.Color.A >= 1f;

    // Renderers that were not drawn this frame go once they outnumber the live ones, so pooled objects are kept.
    private void Prune(int live)
    {
        if (records.Count <= (2 * live) + 256)
        {
            return;
        }

        foreach (var (renderer, record) in records)
        {
            if (record.Seen != frame)
            {
                records.Remove(renderer);
            }
        }
    }

    private readonly record struct Place(Shape Shape, Matrix4x4 World);

    private struct Record
    {
        public ShapeLook Look;
        public int Still;
        public int Layer;
        public int Seen;
    }
}
