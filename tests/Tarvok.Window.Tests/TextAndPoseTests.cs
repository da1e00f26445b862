using System.Text;
using Tarvok.Engine.Animation;
using Tarvok.Engine.Raylib.Animation;
using Tarvok.Engine.Raylib.Text;
using Tarvok.Engine.Scene;

namespace Tarvok.Window.Tests;

/// <summary>The text byte cache and the pose registry, which need no window.</summary>
public sealed class TextAndPoseTests
{
    [Theory]
    [InlineData("12")]
    [InlineData("×2 ♥")]
    [InlineData("")]
    public void Cached_text_is_utf8_with_a_closing_zero_and_reused(string text)
    {
        var cache = new Utf8Cache();

        var bytes = cache.Get(text);

        Assert.Equal([.. Encoding.UTF8.GetBytes(text), 0], bytes);
        Assert.Same(bytes, cache.Get(new string(text.AsSpan())));
    }

    [Fact]
    public void The_cache_starts_over_at_its_limit_instead_of_growing()
    {
        var cache = new Utf8Cache(limit: 3);
        for (int i = 0; i < 10; i++)
        {
            cache.Get(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        Assert.InRange(cache.Count, 1, 3);
    }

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
        registry.Add(heroes);

        int posed = registry.Apply([hero, enemy]);

        Assert.Equal(2, registry.Count);
        Assert.Equal(2, posed);
        Assert.Equal([hero], heroes.Applied);
        Assert.Equal([enemy], everyone.Applied);
        Assert.True(registry.Remove(everyone));
        Assert.Equal(0, registry.Apply([enemy]));
    }

    /// <summary>Accepts figures whose object name starts with a prefix.</summary>
    private sealed class NamedPose(string prefix) : IAnimatedPose
    {
        public List<Animator> Applied { get; } = [];

        public bool TryApply(Animator animator)
        {
            if (!animator.Name.StartsWith(prefix, StringComparison.Ordinal))
            {
                return false;
            }

            Applied.Add(animator);
            return true;
        }
    }
}
