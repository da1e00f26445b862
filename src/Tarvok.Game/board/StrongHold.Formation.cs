using System.Numerics;

namespace Tarvok.Game.Board;

/// <summary>Where the soldiers stand: the formation around the hero and the victory row.</summary>
public sealed partial class StrongHold
{
    /// <summary>Spacing of the formation grid.</summary>
    public const float FormationStep = 1.4f;

    /// <summary>Where the first soldier stands relative to the hero.</summary>
    public static readonly Vector3 FirstSoldierOffset = new(-0.7f, 0f, -0.7f);

    /// <summary>Turns the heroes to the front; with two or more soldiers the soldiers too, and with <paramref name="isFinish"/> they snap into formation.</summary>
    public void AllOnFront(bool isFinish)
    {
        foreach (var hero in listHeros)
        {
            hero.OnFront();
        }

        if (listArmys.Count < 2)
        {
            return;
        }

        foreach (var soldier in listArmys)
        {
            soldier.OnFront();
        }

        if (isFinish && FirstHero is { } leader)
        {
            PlaceFormation(leader.Transform.Position);
        }
    }

    /// <summary>The dance of the whole group, one dance number for all; the soldiers line up in a row centred on the hero.</summary>
    public void OnVictory()
    {
        int dance = Scene.Random.Range(1, 5);
        if (FirstHero is not { } leader)
        {
            foreach (var soldier in listArmys)
            {
                soldier.OnComplete(dance);
            }

            return;
        }

        foreach (var hero in listHeros)
        {
            hero.OnComplete(dance);
        }

        float x0 = listArmys.Count % 2 == 1 ? 0f : -0.5f;
        var previous = leader.Transform.Position - new Vector3(x0, 0f, 0.6f);
        for (int f = 0; f < listArmys.Count; f++)
        {
            var soldier = listArmys[f];
            if (!soldier.Name.StartsWith("Princess", StringComparison.Ordinal))
            {
                previous += new Vector3(Sign(f) * f, 0f, 0f);
                soldier.Transform.Position = previous;
            }

            soldier.OnComplete(dance);
        }
    }

    /// <summary>The step from soldier i − 1 to soldier i of the formation (i ≥ 1).</summary>
    public static Vector3 FormationDelta(int i)
    {
        int c = 2 - i;
        float dx = Sign(i) * -FormationStep * (i % 2) * c;
        float dz = Sign(i - 1) * -FormationStep * ((i + 1) % 2);
        return new Vector3(dx, 0f, dz);
    }

    private static int Sign(int i) => i % 2 == 0 ? 1 : -1;

    private void PlaceFormation(Vector3 hero)
    {
        var position = hero + FirstSoldierOffset;
        listArmys[0].Transform.Position = position;
        for (int i = 1; i < listArmys.Count; i++)
        {
            position += FormationDelta(i);
            listArmys[i].Transform.Position = position;
        }
    }
}
