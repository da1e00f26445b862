/*
 * Builds a small board in memory, without pool or catalogue, so that tests can place nodes and
 * figures by hand and step time. Node makes a node together with its stronghold child, and Figure
 * makes a bare character. Hero and Soldiers go through Figure and also enter the result in a
 * stronghold's lists, so a node has to exist before they are called. Frames and Seconds drive the
 * host that was built over the same scene.
 */
using System.Numerics;
using Tarvok.Engine.Animation;
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Scene;
using Tarvok.Game.Board;
using Tarvok.Game.Characters;

namespace Tarvok.Game.Tests.Board;

/// <summary>A headless scene with hand-made nodes and figures, built the way the templates build them.</summary>
public sealed class BoardWorld
{
    public BoardWorld(int seed = 7)
    {
        Scene = new Scene(seed);
        Host = new HeadlessHost(Scene);
    }

    public Scene Scene { get; }

    public HeadlessHost Host { get; }

    public NodeCircle Node(string name, Vector3 position, int power = 0, PowerType kind = PowerType.None)
    {
        var obj = Scene.CreateObject(name);
        obj.Transform.Position = position;
        var line = Scene.CreateObject(BaseNode.DisableLineName, obj.Transform);
        line.SetActive(false);
        // The children exist before NodeCircle is added, and strongHold is not assigned here, so
        // the node has to find it by itself.
        Scene.CreateObject("StrongHold", obj.Transform).AddComponent<StrongHold>();
        var node = obj.AddComponent<NodeCircle>();
        node.power = power;
        node.typePower = kind;
        return node;
    }

    public T Figure<T>(string name, Vector3 position, float speed = 10f)
        where T : BaseCharacter, new()
    {
        var obj = Scene.CreateObject(name);
        obj.Transform.Position = position;
        Scene.CreateObject("Model", obj.Transform).AddComponent<Animator>();
        Scene.CreateObject("Extra", obj.Transform);
        Scene.CreateObject("Marker", obj.Transform);
        var figure = obj.AddComponent<T>();
        figure.speed = speed;
        return figure;
    }

    public Hero Hero(StrongHold hold, Vector3 position)
    {
        var hero = Figure<Hero>("Hero001", position);
        hold.listHeros.Add(hero);
        return hero;
    }

    public List<Army> Soldiers(StrongHold hold, int count, Vector3 around)
    {
        var soldiers = new List<Army>();
        for (int i = 0; i < count; i++)
        {
            // X starts at minus half the count: two soldiers stand at -1 and 0, three at -1.5,
            // -0.5 and 0.5. Numbering restarts at Army001 on each call, so a second call repeats
            // names.
            var soldier = Figure<Army>($"Army{i + 1:000}", around + new Vector3(i - (count * 0.5f), 0f, -2f));
            hold.listArmys.Add(soldier);
            soldiers.Add(soldier);
        }

        return soldiers;
    }

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");

    public void Frames(int count) => Host.RunFrames(count);

    public void Seconds(double seconds) => Host.RunSeconds(seconds);
}
