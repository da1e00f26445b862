using Tarvok.Engine.Hosting;
using Tarvok.Engine.Scene;
using Tarvok.Game.Board;

namespace Tarvok.Game.Tests.Bubbles;

/// <summary>A scene whose frames last exactly one fixed step, with one built bubble.</summary>
public sealed class BubbleWorld
{
    public BubbleWorld()
    {
        Scene = new Scene();
        Host = new HeadlessHost(Scene, Scene.Time.FixedDeltaTime);
        Bubble = BubbleView.Build(Scene, "Bubble_CHARACTER", BubbleView.Character).GetComponent<BubbleChat>()!;
    }

    public Scene Scene { get; }

    public HeadlessHost Host { get; }

    public BubbleChat Bubble { get; }

    public SceneObject Body => Bubble.Transform.GetChild(0).SceneObject;

    public SceneObject Label => Bubble.textAdd!.SceneObject;

    public string Shown => Bubble.textBubbleChat!.Text;

    /// <summary>Runs past the entrance so only the count and the label remain.</summary>
    public BubbleWorld Settled()
    {
        Host.RunSeconds(BubbleChat.PopSeconds + 0.1);
        return this;
    }
}
