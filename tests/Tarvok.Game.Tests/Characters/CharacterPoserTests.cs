/*
 * Checks how animator state names become poses and how a poser applies them to a figure's body and
 * arm. PoseLibrary is tested directly: KindOf maps a name to a kind, and At gives the pose of that
 * kind at a time. The remaining tests add a CharacterPoser to a board figure, play a state and run
 * frames, so that the poser reads the animator and moves the parts.
 */
using System.Numerics;
using Tarvok.Game.Characters;
using Tarvok.Game.Tests.Board;

namespace Tarvok.Game.Tests.Characters;

public sealed class CharacterPoserTests
{
    /// <summary>
    /// Both attacks share one motion, while the victories keep separate kinds. A name without a
    /// motion of its own falls back to Idle.
    /// </summary>
    [Theory]
    [InlineData("Idle", PoseKind.Idle)]
    [InlineData("Run", PoseKind.Run)]
    [InlineData("Walk", PoseKind.Walk)]
    [InlineData("Atk_1", PoseKind.Attack)]
    [InlineData("Atk_2", PoseKind.Attack)]
    [InlineData("Victory_1", PoseKind.Victory1)]
    [InlineData("Victory_4", PoseKind.Victory4)]
    [InlineData("Dead", PoseKind.Dead)]
    [InlineData("Shock", PoseKind.Shock)]
    [InlineData("Help_2", PoseKind.Help)]
    [InlineData("Intro", PoseKind.Intro)]
    [InlineData("Shoot2Air", PoseKind.Shoot2Air)]
    [InlineData("Thor", PoseKind.Thor)]
    [InlineData("Unknown", PoseKind.Idle)]
    public void Every_animator_state_has_its_motion(string state, PoseKind kind) =>
        Assert.Equal(kind, PoseLibrary.KindOf(state));

    [Fact]
    public void The_four_victory_dances_move_differently()
    {
        var kinds = new[] { PoseKind.Victory1, PoseKind.Victory2, PoseKind.Victory3, PoseKind.Victory4 };
        var traces = new HashSet<string>();
        foreach (var kind in kinds)
        {
            // Six samples from 0.13 s to 0.78 s are joined into one string per dance. Equal
            // motions would give equal strings and shrink the set below four.
            var trace = string.Join(";", Enumerable.Range(1, 6).Select(i => PoseLibrary.At(kind, i * 0.13f).ToString()));
            traces.Add(trace);
        }

        Assert.Equal(4, traces.Count);
    }

    /// <summary>
    /// The pitch goes from 0 to -90 degrees by FallSeconds. The whole pose is then compared with
    /// the one at 5 s, so no other part may move after the fall either.
    /// </summary>
    [Fact]
    public void A_fallen_figure_lies_on_its_back_and_stays_down()
    {
        var early = PoseLibrary.At(PoseKind.Dead, 0f);
        var down = PoseLibrary.At(PoseKind.Dead, PoseLibrary.FallSeconds);
        var later = PoseLibrary.At(PoseKind.Dead, 5f);

        Assert.Equal(0f, early.BodyPitch);
        Assert.Equal(-90f, down.BodyPitch, 3);
        Assert.Equal(down, later);
    }

    [Fact]
    public void The_poser_follows_the_animator_and_rests_again_when_switched_off()
    {
        var world = new BoardWorld();
        var hero = world.Figure<Hero>("Hero001", Vector3.Zero);
        var body = hero.Transform.Find(CharacterPoser.BodyName)!;
        // These rest values are set before the poser is added, and they are what switching off
        // must bring back.
        body.LocalPosition = new Vector3(0f, 1f, 0f);
        var arm = world.Scene.CreateObject(CharacterPoser.RightArmName, body).Transform;
        arm.LocalPosition = new Vector3(0.33f, 0.9f, 0f);
        arm.LocalScale = new Vector3(0.15f, 0.55f, 0.15f);
        var poser = hero.SceneObject.AddComponent<CharacterPoser>();

        hero.Play(CharacterStates.Dead);
        world.Seconds(1);

        Assert.Equal(PoseKind.Dead, poser.Kind);
        Assert.True(body.LocalPosition.Y < 0.8f);

        hero.Play(CharacterStates.Thor);
        world.Seconds(1);

        // Raised from the shoulder: the shoulder stays, the hand ends above it.
        var shoulder = new Vector3(0.33f, 0.9f + 0.275f, 0f);
        // The hand is the lower end of the arm, half its 0.55 length below the centre, turned with
        // the arm. At rest it would be at 0.9 - 0.275 = 0.625, well under the shoulder at 1.175.
        var hand = arm.LocalPosition + Vector3.Transform(new Vector3(0f, -0.275f, 0f), arm.LocalRotation);
        Assert.True(hand.Y > shoulder.Y);

        // No frame runs after this, so the rest pose must be restored by the switching off itself.
        hero.SceneObject.SetActive(false);
        Assert.Equal(new Vector3(0f, 1f, 0f), body.LocalPosition);
        Assert.Equal(Quaternion.Identity, body.LocalRotation);
        BoardWorld.AssertNear(new Vector3(0.33f, 0.9f, 0f), arm.LocalPosition);
    }

    [Fact]
    public void A_running_figure_bobs_above_its_rest_height()
    {
        var world = new BoardWorld();
        var hero = world.Figure<Hero>("Hero001", Vector3.Zero);
        var body = hero.Transform.Find(CharacterPoser.BodyName)!;
        hero.SceneObject.AddComponent<CharacterPoser>();
        float highest = 0f;

        hero.Play(CharacterStates.Run);
        for (int i = 0; i < 30; i++)
        {
            world.Frames(1);
            // The height swings during the run, so the peak over 30 frames is kept; a single frame
            // could catch a low point.
            highest = MathF.Max(highest, body.LocalPosition.Y);
        }

        Assert.True(highest > 0.1f);
    }
}
