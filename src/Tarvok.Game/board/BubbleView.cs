using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Board;

/// <summary>Builds the bubble objects: a camera-facing rounded body (child 0: its face, then the number) and the change label beside it (child 1).</summary>
public static class BubbleView
{
    /// <summary>The group bubble over soldiers, hostages and enemies.</summary>
    public static readonly BubbleLook Character = new(Color.FromHex("#FFFFFF"), Color.FromHex("#1E3A5F"), Color.FromHex("#1E3A5F"), 2.0f, 1.25f);

    /// <summary>The boss bubble: larger and red.</summary>
    public static readonly BubbleLook Boss = new(Color.FromHex("#E53935"), Color.FromHex("#5A0F0F"), Color.FromHex("#FFFFFF"), 2.4f, 1.45f);

    /// <summary>The bubble over items and traps.</summary>
    public static readonly BubbleLook Object = new(Color.FromHex("#FFD54F"), Color.FromHex("#6D4C00"), Color.FromHex("#3E2A00"), 1.8f, 1.15f);

    /// <summary>The tutorial bubble.</summary>
    public static readonly BubbleLook Help = new(Color.FromHex("#B3E5FC"), Color.FromHex("#01579B"), Color.FromHex("#01579B"), 2.6f, 1.35f);

    private static readonly Color LabelColor = Color.FromHex("#7CFC00");

    /// <summary>A new active bubble object named <paramref name="name"/> with its <see cref="BubbleChat"/> wired.</summary>
    public static SceneObject Build(Scene scene, string name, BubbleLook look)
    {
        var root = scene.CreateObject(name);
        var body = scene.CreateObject("Body", root.Transform);
        body.AddComponent<BubbleFaceCamera>();

        // The face is a pivot of its own so a mirrored bubble flips the shape and not the number.
        var face = scene.CreateObject("Face", body.Transform);
        var back = scene.CreateObject("Back", face.Transform);
        back.Transform.LocalScale = new Vector3(look.Width, 1f, look.Height);
        var backRenderer = back.AddComponent<MeshRenderer>();
        backRenderer.Shape = Shape.Disc;
        backRenderer.SharedMaterial = new Material("BubbleBack", look.Fill) { Unlit = true };

        var rim = scene.CreateObject("Rim", face.Transform);
        rim.Transform.LocalPosition = new Vector3(0f, -0.03f, 0f);
        rim.Transform.LocalScale = new Vector3(look.Width + 0.18f, 1f, look.Height + 0.18f);
        var rimRenderer = rim.AddComponent<MeshRenderer>();
        rimRenderer.Shape = Shape.Disc;
        rimRenderer.SharedMaterial = new Material("BubbleRim", look.Rim) { Unlit = true };

        var number = scene.CreateObject("Number", body.Transform);
        number.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        var numberText = number.AddComponent<TextMesh>();
        numberText.Size = look.Height * 0.7f;
        numberText.Color = look.Text;
        numberText.Outline = look.Rim;

        var label = scene.CreateObject("Label", root.Transform);
        label.Transform.LocalPosition = new Vector3((look.Width * 0.5f) + 0.6f, look.Height * 0.6f, 0f);
        var labelText = label.AddComponent<TextMesh>();
        labelText.Size = look.Height * 0.6f;
        labelText.Color = LabelColor;
        labelText.Outline = Color.Black;
        label.SetActive(false);

        var bubble = root.AddComponent<BubbleChat>();
        bubble.textBubbleChat = numberText;
        bubble.textAdd = labelText;
        return root;
    }
}

/// <summary>Colours and size of one bubble kind.</summary>
/// <param name="Fill">Body colour.</param>
/// <param name="Rim">Colour of the rim around the body.</param>
/// <param name="Text">Colour of the number.</param>
/// <param name="Width">Body width in world units.</param>
/// <param name="Height">Body height in world units.</param>
public sealed record BubbleLook(Color Fill, Color Rim, Color Text, float Width, float Height);
