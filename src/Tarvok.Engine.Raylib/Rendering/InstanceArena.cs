namespace Tarvok.Engine.Raylib.Rendering;

/// <summary>
/// One large array that the batches queue their shapes in, each in its own stretch, so a batch made or grown in the
/// middle of play (a first close-up, the biggest crowd) takes a longer stretch instead of a new array.
/// </summary>
internal sealed class InstanceArena
{
    // Room for the shapes of every batch with space to grow twice over; a full arena starts a new one.
    private const int Shapes = 8192;

    private ShapeInstance[] store = new ShapeInstance[Shapes];
    private int used;

    /// <summary>A free stretch of <paramref name="count"/> shapes: the array and where the stretch starts in it.</summary>
    public (ShapeInstance[] Store, int Start) Take(int count)
    {
        if (used + count > store.Length)
        {
            // Stretches taken before keep the old array; only new ones come from here.
            store = new ShapeInstance[Math.Max(Shapes, count)];
            used = 0;
        }

        int start = used;
        used += count;
        return (store, start);
    }
}
