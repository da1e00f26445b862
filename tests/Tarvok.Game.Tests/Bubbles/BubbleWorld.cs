using System.Numerics;
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Scene;
using Tarvok.Game.Board;
using Tarvok.Game.Level;

namespace Tarvok.Game.Tests.Bubbles;

/// <summary>A scene with the catalogue's bubbles installed, whose frames last exactly one fixed step, and one bubble.</summary>
public sealed class BubbleWorld
{
    public BubbleWorld(string template = "Bubble_CHARACTER")
    {
        Scene = new Scene();
        Host = new HeadlessHost(Scene, Scene.Time.FixedDeltaTime);
        var catalogue = new TemplateCatalogue { Colliders = null };
        BubbleTemplates.Register(catalogue);
        catalogue.Install(Scene);
        Bubble = Spawn(template);
    }

    public Scene Scene { get; }

    public HeadlessHost Host { get; }

    public BubbleChat Bubble { get; }

    public SceneObject Body => Bubble.Transform.GetChild(0).SceneObject;

    public SceneObject Label => Bubble.textAdd!.SceneObject;

    public string Shown => Bubble.textBubbleChat!.Text;

    public BubbleChat Spawn(string template) =>
        Scene.Instantiate(template, Vector3.Zero, Quaternion.Identity).GetComponent<BubbleChat>()!;

    /// <summary>Runs past the entrance so only the count and the label remain.</summary>
    public BubbleWorld Settled()
    {
        Host.RunSeconds(BubbleChat.PopSeconds + 0.1);
        return this;
    }
}
