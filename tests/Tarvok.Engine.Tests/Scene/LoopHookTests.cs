/*
 * Checks which components the frame loop calls for a hook, and in what order. The components write
 * to one shared list, so calls from different types and phases can be compared as a single
 * sequence.
 */
using Tarvok.Engine.Hosting;
using SceneGraph = Tarvok.Engine.Scene;

namespace Tarvok.Engine.Tests.Scene;

public sealed class LoopHookTests
{
    private class Walker : SceneGraph.Component
    {
        public List<string> Calls { get; init; } = [];

        public string Label { get; init; } = "";

        protected internal override void Update() => Calls.Add(Label + ".update");
    }

    // Inherits the override of its base.
    private sealed class Runner : Walker
    {
    }

    private sealed class Watcher : SceneGraph.Component
    {
        public List<string> Calls { get; init; } = [];

        public string Label { get; init; } = "";

        protected internal override void FixedUpdate() => Calls.Add(Label + ".fixed");

        protected internal override void LateUpdate() => Calls.Add(Label + ".late");
    }

    // Hides the hook instead of overriding it, so the loop never calls it.
    private sealed class Hider : SceneGraph.Component
    {
        public List<string> Calls { get; init; } = [];

        internal new void Update() => Calls.Add("hider.update");
    }

    [Fact]
    public void Each_hook_reaches_the_components_that_override_it_in_enable_order()
    {
        var calls = new List<string>();
        var scene = new SceneGraph.Scene();
        var host = new HeadlessHost(scene, 1f / 50f);
        var obj = scene.CreateObject("Figure");
        var first = obj.AddComponent(new Walker { Label = "a", Calls = calls });
        obj.AddComponent(new Watcher { Label = "w", Calls = calls });
        obj.AddComponent(new Hider { Calls = calls });
        obj.AddComponent(new Runner { Label = "b", Calls = calls });
        // The first frame is run and thrown away, so the check sees an ordinary later frame.
        host.Step();
        calls.Clear();

        host.Step();
        // Phases come first, then enable order within a phase, which is why w.fixed precedes
        // a.update although w was added later.
        Assert.Equal(["w.fixed", "a.update", "b.update", "w.late"], calls);

        // Enabling again puts the component at the back of its phase, so b now updates before a.
        first.Enabled = false;
        first.Enabled = true;
        calls.Clear();
        host.Step();
        Assert.Equal(["w.fixed", "b.update", "a.update", "w.late"], calls);
    }
}
