using System.Numerics;

namespace Tarvok.Game.Level.Design;

/// <summary>
/// Lays the pick-ups along a level's roads, the same way for every mode: a chest key on each road out of the hero's
/// start (the first move takes exactly one of them), and a coin on every other remaining road. The key and rope level
/// tools call <see cref="Place"/> with their own roads.
/// </summary>
public static class RoadPickUps
{
    /// <summary>The chest key's template.</summary>
    public const string KeyItem = "Key1";

    /// <summary>The records of the pick-ups, in road order; <paramref name="fromStart"/> marks the roads that leave the hero's start.</summary>
    /// <param name="roads">Each road's two ends in world space.</param>
    /// <param name="fromStart">For each road, whether it leaves the hero's start.</param>
    /// <param name="height">Height at which the walking group passes.</param>
    public static List<ObjectSave> Place(IReadOnlyList<(Vector3 From, Vector3 To)> roads, IReadOnlyList<bool> fromStart, float height)
    {
        ArgumentNullException.ThrowIfNull(roads);
        ArgumentNullException.ThrowIfNull(fromStart);
        var items = new List<ObjectSave>();
        int other = 0;
        for (int i = 0; i < roads.Count; i++)
        {
            bool start = i < fromStart.Count && fromStart[i];
            if (!start && other++ % 2 != 0)
            {
                continue;
            }

            var (from, to) = roads[i];
            items.Add(new ObjectSave
            {
                nameObject = start ? KeyItem : NameTables.CoinItem,
                posX = NodeDressing.Round((from.X + to.X) * 0.5f),
                posY = height,
                posZ = NodeDressing.Round((from.Z + to.Z) * 0.5f),
                scaX = 1f,
                scaY = 1f,
                scaZ = 1f,
            });
        }

        return items;
    }
}
