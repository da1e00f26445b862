/*
 * Checks that a figure carries its bubble along at a fixed offset, delPosBub, and that a
 * stronghold hands its bubble to its figures. The offset is measured on a frame after bubchat is
 * set, and a zero vector means it has yet to be measured. Each follow test therefore runs a frame
 * between attaching the bubble and relying on the offset.
 */
using System.Numerics;
using Tarvok.Game.Board;
using Tarvok.Game.Characters;
using Tarvok.Game.Tests.Board;

namespace Tarvok.Game.Tests.Characters;

public sealed class BubbleFollowTests
{
    [Fact]
    public void A_bubble_keeps_the_offset_it_had_when_attached()
    {
        var world = new BoardWorld();
        var enemy = world.Figure<BaseEnemy>("Enemy001", new Vector3(1f, 10f, 1f));
        var bubble = world.Scene.CreateObject("Bubble_CHARACTER001").AddComponent<BubbleChat>();
        bubble.Transform.Position = new Vector3(1f, 13f, 2f);
        enemy.bubchat = bubble;
        world.Frames(1);

        // Bubble minus figure: (1, 13, 2) - (1, 10, 1) = (0, 3, 1). Added to the target (11, 10,
        // 1), it gives the final bubble position (11, 13, 2).
        Assert.Equal(new Vector3(0f, 3f, 1f), enemy.delPosBub);
        enemy.move(new Vector3(11f, 10f, 1f), 0f, false, null);
        world.Seconds(2);

        BoardWorld.AssertNear(new Vector3(11f, 13f, 2f), bubble.Transform.Position);
    }

    [Fact]
    public void A_reset_offset_is_measured_again_wherever_the_bubble_stands()
    {
        var world = new BoardWorld();
        var enemy = world.Figure<BaseEnemy>("Enemy001", Vector3.Zero);
        var bubble = world.Scene.CreateObject("Bubble_CHARACTER001").AddComponent<BubbleChat>();
        bubble.Transform.Position = new Vector3(0f, 3f, 0f);
        enemy.bubchat = bubble;
        world.Frames(1);

        bubble.Transform.Position = new Vector3(4f, 5f, 0f);
        // Without this reset the old offset (0, 3, 0) would pull the bubble back above the enemy.
        // The enemy stands at the origin, so the new offset equals the bubble's position.
        enemy.delPosBub = Vector3.Zero;
        world.Frames(2);

        Assert.Equal(new Vector3(4f, 5f, 0f), enemy.delPosBub);
        Assert.Equal(new Vector3(4f, 5f, 0f), bubble.Transform.Position);
    }

    [Fact]
    public void SetBubble_binds_the_first_bubble_to_the_first_boss_and_enemy()
    {
        var world = new BoardWorld();
        var node = world.Node("NodeCircle001", Vector3.Zero);
        var boss = world.Figure<BaseBoss>("Boss_Doctor001", Vector3.Zero);
        var enemy = world.Figure<BaseEnemy>("Enemy001", Vector3.Zero);
        var bubble = world.Scene.CreateObject("Bubble_BOSS001").AddComponent<BubbleChat>();
        // A non-zero offset makes it visible that SetBubble clears it.
        boss.delPosBub = Vector3.One;
        node.strongHold.listBoss.Add(boss);
        node.strongHold.listEnemy.Add(enemy);
        node.strongHold.bubbleChat.Add(bubble);

        node.strongHold.SetBubble();

        Assert.Same(bubble, boss.bubchat);
        Assert.Same(bubble, enemy.bubchat);
        Assert.Equal(Vector3.Zero, boss.delPosBub);
    }
}
