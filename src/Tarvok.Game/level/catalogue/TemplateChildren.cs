namespace Tarvok.Game.Level;

/// <summary>Names and indices of the template children that game code relies on.</summary>
public static class TemplateChildren
{
    /// <summary>The visual of any template (index 0 of figures, nodes, props); looks hang below it.</summary>
    public const string Model = "Model";

    /// <summary>Node child shown while the node is closed.</summary>
    public const string DisableLine = "DisableLine";

    /// <summary>Node child that carries the node's stronghold.</summary>
    public const string StrongHold = "StrongHold";

    /// <summary>Index of the figures' marker child, shown at spawn and hidden by the victory dance.</summary>
    public const int MarkerIndex = 2;

    /// <summary>Name of the figures' marker child.</summary>
    public const string Marker = "Marker";

    /// <summary>Figure child under the feet (index 1 of every figure but the hero).</summary>
    public const string Shadow = "Shadow";

    /// <summary>The hero's poisoned marker (index 1), hidden at spawn.</summary>
    public const string Poisoned = "Poisoned";

    /// <summary>Index of the hero child the lightning strike hangs on.</summary>
    public const int LightningPointIndex = 3;

    /// <summary>Name of the hero child the lightning strike hangs on.</summary>
    public const string LightningPoint = "LightningPoint";

    /// <summary>Scale of the lightning point, so the strike attached at scale 55.25551 shows at unit size.</summary>
    public const float LightningPointScale = 1f / 55.25551f;

    /// <summary>Hero child under the model that holds the equipped weapon.</summary>
    public const string WeaponPoint = "WeaponPoint";

    /// <summary>The hero model's child on top of the head where the worn hat sits.</summary>
    public const string HatPoint = "HatPoint";

    /// <summary>Bubble body (index 0), hidden during the entrance.</summary>
    public const string BubbleBody = "Body";

    /// <summary>The body's first child: the balloon shape a help bubble mirrors.</summary>
    public const string Balloon = "Balloon";

    /// <summary>The body's child with the bubble's number text.</summary>
    public const string BubbleText = "Text";

    /// <summary>Bubble child with the change label (index 1), hidden until it flashes.</summary>
    public const string TextAdd = "TextAdd";

    /// <summary>A tutorial hand's first child, the hand that moves.</summary>
    public const string Hand = "Hand";

    /// <summary>The hand's first child.</summary>
    public const string Palm = "Palm";

    /// <summary>The hand's second child: the finger hidden in key-mode scenery, the fingertip the rope demonstration follows.</summary>
    public const string Finger = "Finger";

    /// <summary>A road segment's first child, the visible strip the builder turns and stretches.</summary>
    public const string Segment = "Segment";

    /// <summary>A key's first child: its body, placed and stretched by the builder.</summary>
    public const string KeyBody = "Body";

    /// <summary>A key's second child: the axis end; the key slides from child 0 toward child 1.</summary>
    public const string KeyAxisEnd = "AxisEnd";

    /// <summary>A peg's child kept as its line.</summary>
    public const string PegLine = "Line";

    /// <summary>A rope's bar, stretched between its ends.</summary>
    public const string RopeBar = "Bar";

    /// <summary>A rope's first end handle.</summary>
    public const string RopeEnd0 = "End0";

    /// <summary>A rope's second end handle.</summary>
    public const string RopeEnd1 = "End1";

    /// <summary>The death puff's two particle children, by index 1 and 2.</summary>
    public const string Puff1 = "Puff1";

    /// <summary>The death puff's second particle child.</summary>
    public const string Puff2 = "Puff2";
}
