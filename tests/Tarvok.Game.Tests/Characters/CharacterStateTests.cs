/*
 * Checks what each figure operation does to the logical state, the animator and the figure's
 * presence on the board. A table drives the operations without arguments through reflection, and
 * separate tests cover dances, attacks and weapons. Other tests switch a figure off, or off and on
 * again, because that is when measured offsets, carried objects, the princess model and the hero's
 * gun are reset or looked up.
 */
using System.Numerics;
using Tarvok.Game.Characters;
using Tarvok.Game.Tests.Board;
using static Tarvok.Game.Characters.BaseCharacter;

namespace Tarvok.Game.Tests.Characters;

public sealed class CharacterStateTests
{
    /// <summary>
    /// Each test figure begins in Fighting with the animator on "Start". A row that still shows
    /// "Start" therefore means that the operation plays nothing, and OnDefeat, OnMerger and Release
    /// take the figure off the board.
    /// </summary>
    public static TheoryData<string, Char_State, string, bool> Operations => new()
    {
        // Operation, state after it (from Fighting), animator state, whether the figure is still on the board.
        { nameof(BaseCharacter.Init), Char_State.Idle, "Start", true },
        { nameof(BaseCharacter.OnIdle), Char_State.Idle, CharacterStates.Idle, true },
        { nameof(BaseCharacter.OnRun), Char_State.Run, CharacterStates.Run, true },
        { nameof(BaseCharacter.OnAttack), Char_State.Fighting, CharacterStates.Attack1, true },
        { nameof(BaseCharacter.OnDetained), Char_State.Fighting, CharacterStates.Help, true },
        { nameof(BaseCharacter.OnBossDead), Char_State.Fighting, CharacterStates.Dead, true },
        { nameof(BaseCharacter.OnDefeat), Char_State.Detained, "Start", false },
        { nameof(BaseCharacter.OnMerger), Char_State.Fighting, "Start", false },
        { nameof(BaseCharacter.Release), Char_State.Fighting, "Start", false },
        { nameof(BaseCharacter.OnFront), Char_State.Fighting, "Start", true },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_writes_its_state_and_plays_its_animation(string operation, Char_State state, string animation, bool onBoard)
    {
        var world = new BoardWorld();
        var figure = world.Figure<Hero>("Hero001", Vector3.Zero);
        // Known starting values make an untouched state or animation recognisable in the table.
        figure.changeState(Char_State.Fighting);
        figure.anim!.Play("Start");

        // Type.EmptyTypes selects the overload without parameters. The lookup finds public methods
        // only, and calling through the base method still runs an override in Hero.
        typeof(BaseCharacter).GetMethod(operation, Type.EmptyTypes)!.Invoke(figure, null);

        Assert.Equal(state, figure.state());
        Assert.Equal(animation, figure.anim.CurrentState);
        Assert.Equal(onBoard, figure.SceneObject.ActiveSelf);
    }

    [Fact]
    public void OnComplete_dances_the_given_number_hides_the_marker_and_faces_front()
    {
        var world = new BoardWorld();
        var figure = world.Figure<Army>("Army001", Vector3.Zero);
        var marker = figure.Transform.GetChild(BaseCharacter.MarkerChildIndex).SceneObject;

        // The number becomes part of the animator state name: 3 plays "Victory_3".
        figure.OnComplete(3);

        Assert.Equal("Victory_3", figure.anim!.CurrentState);
        Assert.Equal(Char_State.Dancing, figure.state());
        Assert.False(marker.ActiveSelf);
        Assert.Equal(170f, figure.Transform.EulerAngles.Y, 2);
    }

    /// <summary>
    /// The model moves 1.5 units toward -z, from 4 to 2.5, while the assertion reads its world
    /// position. Switching the figure off and on stands for reuse and must put the model back at
    /// its local origin.
    /// </summary>
    [Fact]
    public void The_princess_model_steps_forward_in_her_dance_and_back_when_reused()
    {
        var world = new BoardWorld();
        var princess = world.Figure<Army>("Princess001", new Vector3(2f, 10f, 4f));
        var model = princess.Transform.GetChild(0);

        princess.OnComplete(1);
        BoardWorld.AssertNear(new Vector3(2f, 10f, 2.5f), model.Position);

        princess.SceneObject.SetActive(false);
        princess.SceneObject.SetActive(true);
        Assert.Equal(Vector3.Zero, model.LocalPosition);
    }

    [Fact]
    public void Soldier_attack_plays_one_of_the_two_attacks()
    {
        var world = new BoardWorld();
        var seen = new HashSet<string>();
        var soldier = world.Figure<Army>("Army001", Vector3.Zero);
        // The attack varies from call to call, so it is repeated 40 times to let both appear.
        // Comparing whole sets also fails if a third animation turns up.
        for (int i = 0; i < 40; i++)
        {
            soldier.OnAttack();
            seen.Add(soldier.anim!.CurrentState);
        }

        Assert.Equal(Char_State.Fighting, soldier.state());
        Assert.Equal(new HashSet<string> { CharacterStates.Attack1, CharacterStates.Attack2 }, seen);
    }

    /// <summary>
    /// Sixty wins give each of the three dances room to appear; a fourth would make the sets
    /// differ. The carried object must end up inactive.
    /// </summary>
    [Fact]
    public void Boss_victory_dances_one_of_three_and_gives_back_its_carried_object()
    {
        var world = new BoardWorld();
        var boss = world.Figure<BaseBoss>("Boss_Doctor001", Vector3.Zero);
        var carried = world.Scene.CreateObject("Bullet001");
        boss.bull2 = carried.Transform;
        var seen = new HashSet<string>();
        for (int i = 0; i < 60; i++)
        {
            boss.BossWin();
            seen.Add(boss.anim!.CurrentState);
        }

        Assert.False(carried.ActiveSelf);
        Assert.Equal(new HashSet<string> { "Victory_1", "Victory_2", "Victory_3" }, seen);
    }

    [Fact]
    public void Switching_off_resets_the_measured_offsets_and_gives_back_the_carried_object()
    {
        var world = new BoardWorld();
        var soldier = world.Figure<Army>("Army001", Vector3.Zero);
        var hero = world.Figure<Hero>("Hero001", Vector3.Zero);
        var carried = world.Scene.CreateObject("Bullet001");
        // Non-zero values are planted so that the reset can be seen. No frame runs before the
        // assertions, so switching off must do the work at once.
        soldier.dis = new Vector3(1f, 0f, 1f);
        soldier.bull2 = carried.Transform;
        hero.dir = 3;

        soldier.SceneObject.SetActive(false);
        hero.SceneObject.SetActive(false);

        Assert.Equal(Vector3.Zero, soldier.dis);
        Assert.Equal(0, hero.dir);
        Assert.False(carried.ActiveSelf);
    }

    /// <summary>
    /// The weapon is attached after the hero is already active, so the hero has not picked up the
    /// gun yet. Switching him off and on makes him look it up through loadWeapon, where it sits on
    /// a child of the weapon.
    /// </summary>
    [Fact]
    public void The_hero_takes_his_gun_from_the_weapon_in_his_hand_when_switched_on()
    {
        var world = new BoardWorld();
        var hero = world.Figure<Hero>("Hero001", Vector3.Zero);
        var weapon = world.Scene.CreateObject("Weapon", hero.Transform);
        var gun = world.Scene.CreateObject("Pistol", weapon.Transform).AddComponent<BaseGun>();
        hero.loadWeapon = weapon.AddComponent<LoadWeapon>();

        hero.SceneObject.SetActive(false);
        hero.SceneObject.SetActive(true);

        Assert.Same(gun, hero.gun);
    }
}
