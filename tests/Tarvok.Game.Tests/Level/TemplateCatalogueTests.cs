/*
 * Pins down what the template catalogue promises to the rest of the game: which names exist, what
 * each built object contains, and how a scene hands the objects out. Most tests call Build
 * directly and get an object that is still switched off, while the last one goes through Install
 * and Instantiate and gets a live one. The per-entry theory feeds each built root to
 * RequiredParts, which picks checks by template kind and leans on Figure and States for animated
 * characters. Child positions are checked by index as well as by name, so reordering a builder's
 * children can fail here.
 */
using System.Numerics;
using Tarvok.Engine.Animation;
using Tarvok.Engine.Effects;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;
using Tarvok.Game.Level;

namespace Tarvok.Game.Tests.Level;

public sealed class TemplateCatalogueTests
{
    // Every template the pool must hold, listed by hand from the catalogue and the builders' tables.
    private static readonly string[] RequiredNames =
    [
        "BoardNode", "BoardKeyMode", "GridBoard", "NodeCircle", "NodeSquare", "GridNote", "teleport", "SwitchRoad", "SwitchTrap",
        "Hero", "Army", "Princess", "Boss_Doctor", "Boss_Gangter", "GladiatorBoss", "Cybos_Boss", "Electric_Boss", "BoombardBoss",
        "RobotBoss", "Viking_Boss", "Boss", "Enemy", "Obstacles_7", "Obstacles_8", "PrisonArmy", "PoisonArmy", "Army_1", "Army_2",
        "Army_3", "Trap_Rocket", "Trap_Sharktank", "Bubble_BOSS", "Bubble_CHARACTER", "Bubble_OBJECT", "Bubble_HELP", "TutHand",
        "HandTutRope", "BoxObject", "Key1", "Shield_X2", "Shield_X3", "Shield", "Obstacle_1", "Obstacle_2", "Obstacles3",
        "Obstacles_4", "Obstacles_5", "Obstacles_6", "Traps", "FxChosen", "FxChosenBoss", "FxChosenPrincess", "FxSword", "LineNode",
        "WallKeyMap", "GroundKeyMap", "PivotSquare", "Wall", "Ground", "Pivot", "Node", "Line", "Teleport", "Lightning",
        "Electro_Strike", "FxSpike", "FxBossDead", "FxUpgrade", "FxDeadNew", "PoisonDeath", "FxPrincess", "ArrawHint",
        "BeamupCylinder 1", "Dead_FX", "Bullet",
    ];

    /// <summary>
    /// Cases come from the catalogue itself, so a new entry is built and checked without editing
    /// this class. RequiredNames covers the opposite direction, an entry that has gone missing.
    /// </summary>
    public static TheoryData<string> Names() => [.. TemplateCatalogue.Entries.Select(e => e.Name)];

    /// <summary>
    /// Joins the hand-written list with the names held in the game's tables, then looks each one up
    /// among the catalogue entries.
    /// </summary>
    [Fact]
    public void The_catalogue_holds_every_name_the_game_spawns()
    {
        // Ordinal comparison keeps case significant: "teleport" and "Teleport" are both required,
        // and one entry cannot stand for the other.
        var names = TemplateCatalogue.Entries.Select(e => e.Name).ToHashSet(StringComparer.Ordinal);
        // Reading the tables at run time means a name added to one of them fails this test until
        // the catalogue has an entry for it. Members of BoardNodePool count too, because their
        // enum names must match template names exactly.
        var tableNames = NameTables.bubbleAliases.Values
            .Concat(NameTables.trapAliases.Values)
            .Concat(NameTables.armyNames)
            .Concat(NameTables.itemNames)
            .Concat(NameTables.enemyNames)
            .Concat(NameTables.PathMode.bossNames)
            .Concat(NameTables.KeyMode.bossNames)
            .Concat(NameTables.hostageNames)
            .Concat(Enum.GetNames<BoardNodePool>());

        // Assert.All gathers its failures, so one run reports all the missing names.
        Assert.All(RequiredNames.Concat(tableNames), name => Assert.Contains(name, names));
        // Only the prefix is fixed for these families, so at least one entry must start with it
        // and the rest of the name is free.
        Assert.Contains(TemplateCatalogue.Entries, e => e.Name.StartsWith("Toxic", StringComparison.Ordinal));
        Assert.Contains(TemplateCatalogue.Entries, e => e.Name.StartsWith("Antidote", StringComparison.Ordinal));
        // The kind is part of the condition: a "Lightning" entry of another kind does not satisfy
        // it.
        Assert.Contains(TemplateCatalogue.Entries, e => e.Name.StartsWith("Lightning", StringComparison.Ordinal) && e.Kind == TemplateKind.Charge);
    }

    /// <summary>
    /// Each case gets a new scene and a new catalogue, so no hook or object from another case can
    /// affect the result.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void Every_template_builds_asleep_with_the_children_and_components_code_relies_on(string name)
    {
        var scene = new Scene();
        var root = new TemplateCatalogue().Build(scene, name);
        var kind = CatalogueEntries.Find(name)!.Kind;

        Assert.Equal(name, root.Name);
        Assert.False(root.ActiveSelf);
        RequiredParts(root, kind);
        // Board and Effect templates may have no mesh. The search includes inactive objects
        // because the root has just been shown to be switched off.
        if (kind is not (TemplateKind.Board or TemplateKind.Effect))
        {
            var renderers = new List<MeshRenderer>();
            root.GetComponentsInChildren(renderers, includeInactive: true);
            Assert.NotEmpty(renderers);
        }
    }

    /// <summary>
    /// Uses a probe that counts its Awake calls to show that a component added by a hook stays
    /// dormant until its object is switched on.
    /// </summary>
    [Fact]
    public void Hooks_add_game_components_to_every_build_kind_first_and_nothing_wakes_until_switched_on()
    {
        var scene = new Scene();
        var catalogue = new TemplateCatalogue();
        var order = new List<string>();
        // The name hook is registered before the kind hook on purpose: the expected order below is
        // the reverse, so it proves that kind hooks run first whatever the order of registration.
        catalogue.Extend("Hero", o => order.Add("name " + o.Name));
        catalogue.Extend(TemplateKind.Hero, o =>
        {
            order.Add("kind " + o.Name);
            o.AddComponent<PoolFixture.Probe>();
        });

        var hero = catalogue.Build(scene, "Hero");
        // Army matches neither hook, so this build must leave the list at two lines.
        catalogue.Build(scene, "Army");

        Assert.Equal(["kind Hero", "name Hero"], order);
        var probe = hero.GetComponent<PoolFixture.Probe>()!;
        Assert.Equal(0, probe.Awakes);
        hero.SetActive(true);
        Assert.Equal(1, probe.Awakes);
        // A hook for an unknown name has to throw at registration; otherwise a misspelling would
        // simply never run.
        Assert.Throws<KeyNotFoundException>(() => catalogue.Extend("Herro", _ => { }));
    }

    /// <summary>
    /// Replaces the collider factory with a recorder, so the requests can be compared without any
    /// physics.
    /// </summary>
    [Fact]
    public void Colliders_go_through_the_bound_factory_with_the_template_geometry()
    {
        var calls = new List<(string Name, ColliderRequest Request)>();
        var catalogue = new TemplateCatalogue { Colliders = (o, request) => calls.Add((o.Name, request)) };
        var scene = new Scene();

        var node = catalogue.Build(scene, "NodeCircle");
        catalogue.Build(scene, "Key");
        catalogue.Build(scene, "Obstacle_1");
        catalogue.Build(scene, "Line");

        Assert.Equal(Layers.NameToLayer("NodeCircle"), node.Layer);
        Assert.Contains(calls, c => c.Name == "NodeCircle" && c.Request.Shape == ColliderShape.Box);
        // Single checks the count along with the geometry: a second request from an object named
        // "Key" would fail too.
        var key = Assert.Single(calls, c => c.Name == "Key").Request;
        Assert.Equal((new Vector3(2.39f, 8.283524f, -1.862367f), new Vector3(8.454397f, 3f, 1.262344f)), (key.Center, key.Size));
        Assert.True(Assert.Single(calls, c => c.Name == "Obstacle_1").Request.IsTrigger);
        // The requests for "Line" come from its parts, not from the root's name. Comparing
        // sequences fixes both their number and their order: the bar first, then its two ends.
        Assert.Equal(["Bar", "End0", "End1"], calls.Where(c => c.Name is "Bar" or "End0" or "End1").Select(c => c.Name));
    }

    /// <summary>
    /// Reduces each figure to a string and counts the distinct ones; if two of ten figures matched,
    /// nine would remain and the counts would differ.
    /// </summary>
    [Fact]
    public void Every_boss_and_hostage_has_a_look_of_its_own()
    {
        var scene = new Scene();
        var catalogue = new TemplateCatalogue();
        var looks = TemplateCatalogue.Entries
            .Where(e => e.Kind is TemplateKind.Boss or TemplateKind.Hostage)
            .Select(e => Look(catalogue.Build(scene, e.Name)))
            .ToList();

        Assert.Equal(looks.Count, looks.Distinct(StringComparer.Ordinal).Count());
    }

    /// <summary>
    /// Build leaves an object asleep, whereas Instantiate on a scene with the catalogue installed
    /// must return it active, placed and already in its "Idle" state.
    /// </summary>
    [Fact]
    public void Installed_factories_make_switched_on_objects_through_the_scene()
    {
        var scene = new Scene();
        new TemplateCatalogue().Install(scene);

        var boss = scene.Instantiate("Viking_Boss", new Vector3(1f, 2f, 3f), Quaternion.Identity);

        Assert.True(boss.ActiveInHierarchy);
        Assert.Equal("Idle", boss.GetComponent<Animator>()!.CurrentState);
        Assert.Equal(new Vector3(1f, 2f, 3f), boss.Transform.Position);
        Assert.All(RequiredNames, name => Assert.True(scene.Templates.Contains(name), name));
    }

    /// <summary>
    /// Holds the parts each kind must have. A kind without a case here gets no check of its own
    /// beyond the name rule at the end.
    /// </summary>
    private static void RequiredParts(SceneObject root, TemplateKind kind)
    {
        var t = root.Transform;
        switch (kind)
        {
            case TemplateKind.Node:
                Assert.False(t.Find("DisableLine")!.SceneObject.ActiveSelf);
                Assert.NotNull(t.Find("StrongHold"));
                break;
            case TemplateKind.Hero:
                Figure(root);
                Assert.False(t.Find("Poisoned")!.SceneObject.ActiveSelf);
                // The fourth child must be scaled so that the inverse is 55.25551 to three
                // decimals, which is a local scale of about 0.0181.
                Assert.Equal(55.25551f, 1f / t.GetChild(3).LocalScale.X, 3);
                break;
            case TemplateKind.Soldier or TemplateKind.Princess or TemplateKind.Enemy or TemplateKind.Hostage:
                Figure(root);
                break;
            case TemplateKind.Boss:
                Figure(root);
                Assert.Equal(Layers.NameToLayer("Enemy Character"), root.Layer);
                break;
            case TemplateKind.Bubble:
                // Bubble content is reached by position, first child of the first child, so
                // wrapping it in another object or reordering it breaks this contract.
                Assert.NotNull(t.GetChild(0).GetChild(0));
                Assert.NotNull(t.GetChild(0).SceneObject.GetComponentInChildren<TextMesh>(includeInactive: true));
                Assert.False(t.Find("TextAdd")!.SceneObject.ActiveSelf);
                Assert.NotNull(t.Find("TextAdd")!.GetComponent<TextMesh>());
                break;
            case TemplateKind.TutorialHand:
                Assert.True(t.GetChild(0).ChildCount >= 2);
                Assert.NotNull(root.GetComponentInChildren<Animator>(includeInactive: true));
                break;
            case TemplateKind.Effect:
                Assert.NotNull(root.GetComponent<ParticleEffect>());
                break;
            case TemplateKind.RoadSegment:
                Assert.Equal("Segment", t.GetChild(0).Name);
                break;
            case TemplateKind.Key:
                Assert.True(t.ChildCount >= 2);
                Assert.Equal(Layers.NameToLayer("Key"), root.Layer);
                States(root, "idle", "touch", "vibrate");
                break;
            case TemplateKind.Trap:
                Assert.Equal("Trap", root.Tag);
                break;
            // The guard admits a single device by name; other Device templates pass through the
            // switch unchecked.
            case TemplateKind.Device when root.Name == "SwitchTrap":
                States(root, "SwichTrap");
                break;
        }

        // Applies to names and not kinds, so it runs after the switch for every template. Case
        // matters: "FxSword" is caught, "Dead_FX" is not.
        if (root.Name.StartsWith("Fx", StringComparison.Ordinal))
        {
            Assert.NotNull(root.GetComponent<ParticleEffect>());
        }
    }

    /// <summary>
    /// Shared by the hero, soldiers, princess, enemies, hostages and bosses. The child count is
    /// checked first so that index 2 exists, and that third child must start switched off.
    /// </summary>
    private static void Figure(SceneObject root)
    {
        Assert.True(root.Transform.ChildCount >= 3);
        Assert.False(root.Transform.GetChild(2).SceneObject.ActiveSelf);
        States(root, "Idle", "Run", "Walk", "Atk_1", "Atk_2", "Help_2", "Dead", "Victory_1", "Victory_4", "Intro", "Shoot2Air", "Thor", "Shock");
    }

    /// <summary>
    /// Needs both an Animator and an AnimationStates component. Passing the state name as the
    /// message makes a failure say which state is missing.
    /// </summary>
    private static void States(SceneObject root, params string[] states)
    {
        Assert.NotNull(root.GetComponent<Animator>());
        var provided = root.GetComponent<AnimationStates>()!;
        Assert.All(states, s => Assert.True(provided.Has(s), s));
    }

    /// <summary>
    /// Joins shape, colour and local position of each renderer in search order. Scale and rotation
    /// are not included, so figures differing only in those count as the same look.
    /// </summary>
    private static string Look(SceneObject root)
    {
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers, includeInactive: true);
        return string.Join(";", renderers.Select(r => $"{r.Shape}{r.SharedMaterial.Color}{r.Transform.LocalPosition}"));
    }
}
