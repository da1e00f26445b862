/*
 * Checks that a pose registry offers each animator to its poses in the order they were added,
 * stops at the first that accepts, ignores a repeated add and no longer asks a removed pose.
 */
using Tarvok.Engine.Animation;
using Tarvok.Engine.Raylib.Animation;
using Tarvok.Engine.Scene;

namespace Tarvok.Window.Tests;

/// <summary>The pose registry, which needs no window.</summary>
public sealed class TextAndPoseTests
{
    [Fact]
    public void Each_figure_gets_the_first_pose_that_accepts_it()
    {
        var scene = new Scene();
        var hero = scene.CreateObject("Hero").AddComponent<Animator>();
        var enemy = scene.CreateObject("Enemy").AddComponent<Animator>();
        var heroes = new NamedPose("Hero");
        var everyone = new NamedPose(string.Empty);
        var registry = new PoseRegistry();
        registry.Add(heroes);
        registry.Add(everyone);
        // Adds the same instance again; the count below must stay at 2.
        registry.Add(heroes);

        int posed = registry.Apply([hero, enemy]);

        Assert.Equal(2, registry.Count);
        Assert.Equal(2, posed);
        Assert.Equal([hero], heroes.Applied);
        Assert.Equal([enemy], everyone.Applied);
        Assert.True(registry.Remove(everyone));
        // Only the hero pose is left, and it refuses an object named "Enemy", so nothing is posed.
        Assert.Equal(0, registry.Apply([enemy]));
    }

    /// <summary>Accepts figures whose object name starts with a prefix.</summary>
    private sealed class NamedPose(string prefix) : IAnimatedPose
    {
        public List<Animator> Applied { get; } = [];

        public bool TryApply(Animator animator)
        {
            // A refusal leaves the list untouched, so each list shows exactly which figures its
            // pose took.
            if (!animator.Name.StartsWith(prefix, StringComparison.Ordinal))
            {
                return false;
            }

            Applied.Add(animator);
            return true;
        }
    }
}
