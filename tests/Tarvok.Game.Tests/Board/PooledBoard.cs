/*
 * Sets up a playable board around the real spawn pool, with managers in place, so tests can run
 * game code that depends on singletons. The constructor removes leftover singletons, fills the
 * template catalogue, creates the pool from it and then adds the managers and the board. Tests
 * spawn through Spawn, Node and Bubble, let time pass with Seconds, and look at the outcome
 * through Active, ActiveCount, Played and Missions. Dispose empties the scene, so that the next
 * test does not meet this one's objects.
 */
using System.Numerics;
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;
using Tarvok.Game.Audio;
using Tarvok.Game.Board;
using Tarvok.Game.Characters;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Game.Meta;
using Tarvok.Game.Modes.Path;
using Tarvok.Game.Tests.Audio;
using Tarvok.Game.Tests.Meta;

namespace Tarvok.Game.Tests.Board;

/// <summary>A scene with the real pool and catalogue, a flow controller in play, recorded sound and a counted mission tally.</summary>
/// <remarks>Its singletons are statics: tests using it join the "Game statics" collection and dispose it.</remarks>
public sealed class PooledBoard : IDisposable
{
    public PooledBoard(int seed = 11)
    {
        // Runs before the new scene is filled, since a manager or board left by an earlier test
        // would still be the static Instance.
        DestroyLeftovers();
        Scene = new Scene(seed);
        Host = new HeadlessHost(Scene);
        Scene.Audio = Audio;
        AudioSwitch.Current = new AudioSwitchFlag();
        var catalogue = new TemplateCatalogue();
        BoardTemplates.Register(catalogue);
        BubbleTemplates.Register(catalogue);
        CharacterTemplates.Register(catalogue);
        CombatTemplates.Register(catalogue);
        // The catalogue must be filled by now, because the pool is created from it.
        Pool = BoardNodePoolSetup.Create(Scene, catalogue).pool(PoolName.BoardNodePool);
        Game = Scene.CreateObject(nameof(GameManager)).AddComponent<GameManager>();
        Game._gameState = GameState.Playing;
        Scene.CreateObject(nameof(AudioManager)).AddComponent<AudioManager>();
        // Set before the controller is added, so the missions are there however early it reads
        // them.
        StoredSettings.MissionData = MissionFixture.OnePerKind;
        Missions = Scene.CreateObject(nameof(MissionController)).AddComponent<MissionController>();
        Board = Scene.CreateObject("TestBoard").AddComponent<TestBoard>();
        Game.GameBoard = Board;
    }

    public Scene Scene { get; }

    public HeadlessHost Host { get; }

    public SpawnPool Pool { get; }

    public GameManager Game { get; }

    /// <summary>
    /// Setting this does not change Game.GameBoard, which code in play reads; a test that swaps
    /// boards has to set that one.
    /// </summary>
    public BaseMap Board { get; set; }

    public RecordingAudio Audio { get; } = new();

    public MissionController Missions { get; }

    /// <summary>
    /// The exclamation marks check nothing at run time: a missing component comes back as null and
    /// fails later, where the test uses it.
    /// </summary>
    public T Spawn<T>(string template, Vector3 at)
        where T : class => Pool.Spawn(template, at, Quaternion.Identity)!.GetComponent<T>()!;

    public NodeCircle Node(Vector3 at, int power, PowerType kind)
    {
        var node = Spawn<NodeCircle>(nameof(BoardNodePool.NodeCircle), at);
        // A pooled node may carry connections and figures from its last use. It is cleared before
        // power and kind are set, so the reset cannot undo them.
        node.clearWhenNewUse();
        node.power = power;
        node.typePower = kind;
        return node;
    }

    public BubbleChat Bubble(Vector3 at)
    {
        var obj = Pool.Spawn(nameof(BoardNodePool.Bubble_CHARACTER), at, Quaternion.Identity)!.SceneObject;
        var bubble = obj.GetComponent<BubbleChat>() ?? obj.AddComponent<BubbleChat>();
        // Keeps a label that is already linked, else takes the one in the template, else makes
        // one, so textAdd is set in the returned bubble.
        bubble.textAdd ??= obj.Transform.Find(TemplateChildren.TextAdd)?.GetComponent<TextMesh>()
            ?? Scene.CreateObject(TemplateChildren.TextAdd, obj.Transform).AddComponent<TextMesh>();
        return bubble;
    }

    public int ActiveCount(string template)
    {
        int count = 0;
        foreach (var child in Pool.group.Children)
        {
            // Pool copies are matched as template name plus a digit, so "Army" counts Army001 but
            // not Army_1001. The length test guards the index when a name equals the template.
            if (child.SceneObject.ActiveSelf && child.Name.StartsWith(template, StringComparison.Ordinal) && child.Name.Length > template.Length && char.IsDigit(child.Name[template.Length]))
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>
    /// Uses the same matching as ActiveCount but returns the transforms, for tests that also need
    /// positions.
    /// </summary>
    public List<Transform> Active(string template)
    {
        var found = new List<Transform>();
        foreach (var child in Pool.group.Children)
        {
            if (child.SceneObject.ActiveSelf && child.Name.StartsWith(template, StringComparison.Ordinal) && child.Name.Length > template.Length && char.IsDigit(child.Name[template.Length]))
            {
                found.Add(child);
            }
        }

        return found;
    }

    /// <summary>
    /// Compares with the recorded text, so the volume must match too: 1 is written "1" and 0.5 is
    /// "0.5". The invariant culture keeps the decimal point the same on machines that would write a
    /// comma.
    /// </summary>
    public bool Played(string sound, float volume = BoardSound.DefaultVolume) =>
        Audio.Effects.Contains($"effect {sound} {volume.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture)}");

    public void Seconds(double seconds) => Host.RunSeconds(seconds);

    public void Dispose()
    {
        // Loops over a copy, because destroying a root changes the scene's list of roots.
        foreach (var root in Scene.Roots.ToArray())
        {
            Scene.DestroyImmediate(root.SceneObject);
        }

    }

    private static void DestroyLeftovers()
    {
        // Destroyed through the scene it belongs to, which is the earlier test's scene and not the
        // new one.
        if (GameManager.Instance is { } game)
        {
            game.Scene.DestroyImmediate(game.SceneObject);
        }

        if (BoardNode.Instance is { } board)
        {
            board.Scene.DestroyImmediate(board.SceneObject);
        }
    }

    /// <summary>A board that only keeps the list of spawned objects.</summary>
    public sealed class TestBoard : BaseBoard
    {
    }
}
