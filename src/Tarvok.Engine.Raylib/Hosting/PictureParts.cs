using Tarvok.Engine.Raylib.Ui;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;

namespace Tarvok.Engine.Raylib.Hosting;

/// <summary>
/// A frame's picture in the order it is drawn: a hash of the world (everything under the UI), then every UI element the
/// painter walks, each with the hash of its own look, a running hash of the world and all elements up to and including
/// it, its depth in the tree and where in the window it may paint. Equal running hashes mean everything drawn up to
/// there looks the same.
/// </summary>
internal sealed class PictureParts
{
    private readonly List<Transform> elements = [];
    private readonly List<int> upTo = [];
    private readonly List<int> looks = [];
    private readonly List<int> depths = [];
    private readonly List<UiRect?> reaches = [];

    /// <summary>The hash of the world and the window, drawn before any UI element.</summary>
    public int World { get; private set; }

    /// <summary>How many UI elements the picture has.</summary>
    public int Count => elements.Count;

    /// <summary>The UI element drawn <paramref name="index"/>th.</summary>
    public Transform this[int index] => elements[index];

    /// <summary>Forgets the last picture; <paramref name="world"/> starts the new one.</summary>
    public void Start(int world)
    {
        elements.Clear();
        upTo.Clear();
        looks.Clear();
        depths.Clear();
        reaches.Clear();
        World = world;
    }

    /// <summary>
    /// Adds the next element in drawing order: its depth under its canvas, the hash of its own look, the running hash
    /// that includes it, and the window rectangle it may paint (null when that cannot be told).
    /// </summary>
    public void Add(Transform element, int depth, int look, int runningHash, UiRect? reach)
    {
        elements.Add(element);
        depths.Add(depth);
        looks.Add(look);
        upTo.Add(runningHash);
        reaches.Add(reach);
    }

    /// <summary>The running hash of everything drawn before the element at <paramref name="index"/>.</summary>
    public int Before(int index) => index == 0 ? World : upTo[index - 1];

    /// <summary>Where <paramref name="element"/> is in drawing order, looked for first at <paramref name="hint"/>; -1 when it is not drawn.</summary>
    public int IndexOf(Transform element, int hint)
    {
        if (hint >= 0 && hint < elements.Count && ReferenceEquals(elements[hint], element))
        {
            return hint;
        }

        for (int i = 0; i < elements.Count; i++)
        {
            if (ReferenceEquals(elements[i], element))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// The first element that looks different from <paramref name="last"/>: -1 when the world did, <see cref="Count"/>
    /// when none did (or only elements after the last one went).
    /// </summary>
    public int FirstChangeSince(PictureParts last)
    {
        if (World != last.World)
        {
            return -1;
        }

        int shared = Math.Min(Count, last.Count);
        for (int i = 0; i < shared; i++)
        {
            if (upTo[i] != last.upTo[i])
            {
                return i;
            }
        }

        return shared;
    }

    /// <summary>
    /// The window rectangle holding every pixel that may differ from <paramref name="last"/> among the elements from
    /// <paramref name="from"/> on: where each element whose look changed, and everything under it, paints now and painted
    /// then. False when that cannot be told (elements came or went, or one paints where it cannot be told); an empty
    /// rectangle when nothing there changed.
    /// </summary>
    public bool TryChangedArea(PictureParts last, int from, out UiRect area)
    {
        area = default;
        if (Count != last.Count)
        {
            return false;
        }

        for (int i = from; i < Count; i++)
        {
            if (!ReferenceEquals(elements[i], last.elements[i]) || depths[i] != last.depths[i])
            {
                return false;
            }

            if (looks[i] == last.looks[i])
            {
                continue;
            }

            // A fade, press or mask changes the look of everything under the element.
            int end = i + 1;
            while (end < Count && depths[end] > depths[i])
            {
                end++;
            }

            for (int k = i; k < end; k++)
            {
                if (reaches[k] is not { } now || last.reaches[k] is not { } then || !ReferenceEquals(elements[k], last.elements[k]))
                {
                    return false;
                }

                area = PaintReach.Including(PaintReach.Including(area, now), then);
            }

            i = end - 1;
        }

        return true;
    }
}
