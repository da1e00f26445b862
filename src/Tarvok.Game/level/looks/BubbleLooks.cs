using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Level;

/// <summary>Speech bubbles in a colour per bubble kind, and the white tutorial hands.</summary>
internal static class BubbleLooks
{
    // Turn of the tutorial hand about x: its finger (+z) then points down and toward the board camera, so on screen it points down at the node.
    private const float HandTip = 146f;

    // Turn of the rope hand against its own tilt: the finger points up the screen, the hand coming from below it.
    private const float RopeHandTip = -45f;

    /// <summary>Dresses a bubble or hand template.</summary>
    public static void Apply(SceneObject root, CatalogueEntry entry)
    {
        if (entry.Kind == TemplateKind.TutorialHand)
        {
            Hand(root, entry.Name == BoardNodeUtil.RopeHandTemplate);
            return;
        }

        var (fill, ink, size) = entry.Name switch
        {
            "Bubble_BOSS" => (Palette.EnemyDark, Palette.White, 1.3f),
            "Bubble_OBJECT" => (Palette.Bolt, Palette.Black, 1f),
            "Bubble_HELP" => (Color.FromHex("#9AD8FF"), Palette.Black, 1f),
            _ => (Palette.White, Palette.Black, 1f),
        };
        var balloon = root.Transform.Find($"{TemplateChildren.BubbleBody}/{TemplateChildren.Balloon}")!.SceneObject;
        MeshParts.Add(balloon, "Cloud", Shape.Sphere, fill, Vector3.Zero, new Vector3(1.7f, 1.1f, 0.3f) * size);
        MeshParts.Add(balloon, "Tail", Shape.Cone, fill, new Vector3(-0.45f, -0.6f, 0f) * size, new Vector3(0.35f, 0.45f, 0.2f) * size, new Vector3(180f, 0f, -20f));
        var text = root.Transform.Find($"{TemplateChildren.BubbleBody}/{TemplateChildren.BubbleText}")!.GetComponent<TextMesh>()!;
        text.Color = ink;
        text.Outline = Color.Clear;
        text.Size = 0.7f * size;
        var add = root.Transform.Find(TemplateChildren.TextAdd)!.GetComponent<TextMesh>()!;
        add.Color = Palette.HeroGold;
        add.Outline = Palette.Black;
        add.Size = 0.6f;
    }

    // A white glove with a blue cuff behind it, large enough to read from the board camera.
    private static void Hand(SceneObject root, bool ropeHand)
    {
        var hand = root.Transform.Find(TemplateChildren.Hand)!;
        hand.LocalEulerAngles = new Vector3(ropeHand ? RopeHandTip : HandTip, 0f, 0f);
        var palm = hand.Find(TemplateChildren.Palm)!.SceneObject;
        MeshParts.Add(palm, "Palm", Shape.Sphere, Palette.White, Vector3.Zero, new Vector3(1.3f, 0.6f, 1.4f));
        MeshParts.Add(palm, "Thumb", Shape.Capsule, Palette.White, new Vector3(0.62f, 0f, 0.25f), new Vector3(0.3f, 0.7f, 0.3f), new Vector3(90f, 30f, 0f));
        MeshParts.Add(palm, "Cuff", Shape.Cylinder, Palette.HeroBlue, new Vector3(0f, 0f, -0.85f), new Vector3(1f, 0.45f, 1f), new Vector3(90f, 0f, 0f));
        float reach = ropeHand ? TemplateStructure.RopeFingerReach : 0f;
        MeshParts.Add(hand.Find(TemplateChildren.Finger)!.SceneObject, "Finger", Shape.Capsule, Palette.White, new Vector3(0f, 0f, 0.45f - reach), new Vector3(0.36f, 1.2f, 0.36f), new Vector3(90f, 0f, 0f));
    }
}
