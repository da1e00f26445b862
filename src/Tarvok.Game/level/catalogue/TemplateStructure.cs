/*
 * Turns a catalogue entry into an inactive object tree with the child layout of its kind, ready
 * for TemplateCatalogue to add looks and run hooks. Build creates the root, and its switch hands
 * it to a layout method, which works through the Child, Animate and Collide helpers. Call order
 * matters twice: a child's index follows from when it is created, and some children are found by
 * index; and a child copies its parent's layer at creation, so a layer is set before the children
 * are made or pushed down afterwards.
 */
using System.Numerics;
using Tarvok.Engine.Animation;
using Tarvok.Engine.Effects;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Level;

/// <summary>Builds the logical part of a template: its child layout, engine components, layers, tags and colliders; looks are added apart.</summary>
internal sealed class TemplateStructure(Scene scene, ColliderFactory? colliders)
{
    // Key geometry at the body length the key-mode builder's constants assume.
    private static readonly Vector3 KeyColliderCenter = new(2.39f, 8.283524f, -1.862367f);
    /// <summary>
    /// Relative to the key's root, the box reaches along x from 2.39 - 4.227 = -1.837 to 2.39 +
    /// 4.227 = 6.617, so a new size without a new centre moves both ends.
    /// </summary>
    private static readonly Vector3 KeyColliderSize = new(8.454397f, 3f, 1.262344f);

    // A path node's tap box holds its whole pillar, from the ground through the disc top to the heads of the figures on it.
    /// <summary>How far the rope hand's finger pivot lies beyond the node hand's: at the finger's tip.</summary>
    public const float RopeFingerReach = 1.05f;

    private const float NodeTapBottom = NodeGeometry.Foot;
    private const float NodeTapTop = NodeGeometry.TopHeight + NodeGeometry.FigureReach;
    /// <summary>
    /// Centre and size come from the same two bounds and must stay paired: bounds of 0 and 4, for
    /// example, would give a centre of 2 and a height of 4.
    /// </summary>
    private static readonly Vector3 NodeTapCenter = new(0f, (NodeTapBottom + NodeTapTop) * 0.5f, 0f);
    private static readonly Vector3 NodeTapSize = new(NodeGeometry.TapWidth, NodeTapTop - NodeTapBottom, NodeGeometry.TapWidth);

    /// <summary>The root, switched off so no hook runs while it is built.</summary>
    public SceneObject Build(CatalogueEntry entry)
    {
        var root = scene.CreateObject(entry.Name);
        root.SetActive(false);
        // There is no default branch: a kind added without a case here yields a bare root, as
        // Board does, and no error.
        switch (entry.Kind)
        {
            case TemplateKind.Board:
                break;
            case TemplateKind.Node:
                Node(root);
                break;
            case TemplateKind.Device:
                Child(root, TemplateChildren.Model);
                // A teleport gets no animator; the other devices start in "Idle", the first of the
                // switch states.
                if (entry.Name != "teleport")
                {
                    Animate(root, TemplateAnimations.Switch);
                }

                break;
            case TemplateKind.Charge or TemplateKind.Item:
                Child(root, TemplateChildren.Model);
                break;
            case TemplateKind.Hero:
                Hero(root);
                break;
            case TemplateKind.Soldier or TemplateKind.Princess or TemplateKind.Hostage:
                Figure(root);
                break;
            case TemplateKind.Boss or TemplateKind.Enemy:
                Figure(root);
                root.Layer = Layers.Define(TemplateLayers.EnemyCharacter);
                // Figure made the children while the root still had its earlier layer, so the new
                // one has to be pushed down to them.
                SetLayerBelow(root);
                break;
            case TemplateKind.Bubble:
                Bubble(root);
                break;
            case TemplateKind.TutorialHand:
                TutorialHand(root, entry.Name == "TutHand");
                break;
            case TemplateKind.Trap:
                Child(root, TemplateChildren.Model);
                root.Tag = TemplateLayers.TrapTag;
                // The box stands on the ground, with y from 0 to 1.
                Collide(root, new ColliderRequest(ColliderShape.Box, new Vector3(0f, 0.5f, 0f), new Vector3(1.6f, 1f, 1.6f), IsTrigger: true));
                break;
            case TemplateKind.Effect:
                Effect(root, entry.Name);
                break;
            case TemplateKind.Marker:
                Child(root, TemplateChildren.Model);
                // The test is case-sensitive; a marker without this prefix is just a model.
                if (entry.Name.StartsWith("Fx", StringComparison.Ordinal))
                {
                    root.AddComponent(new ParticleEffect { PlayOnEnable = true });
                }

                break;
            case TemplateKind.RoadSegment:
                // The strip hangs below the segment, so it follows when the builder turns and
                // stretches it.
                Child(Child(root, TemplateChildren.Segment), "Strip");
                break;
            case TemplateKind.Key:
                Key(root);
                break;
            case TemplateKind.Scenery:
                Scenery(root, entry.Name);
                break;
            case TemplateKind.Peg:
                Peg(root);
                break;
            case TemplateKind.Rope:
                Rope(root);
                break;
            case TemplateKind.Bullet:
                Child(root, TemplateChildren.Model);
                root.AddComponent(new ParticleEffect { PlayOnEnable = true, Loop = true });
                Collide(root, new ColliderRequest(ColliderShape.Sphere, Vector3.Zero, new Vector3(0.3f), IsTrigger: true));
                break;
        }

        // Still switched off here, because looks and hooks come next and must be in place before
        // the object is enabled.
        return root;
    }

    /// <summary>
    /// The first name becomes the default state, so reordering a list in TemplateAnimations changes
    /// how its templates start, and an empty list throws.
    /// </summary>
    private static void Animate(SceneObject target, IReadOnlyList<string> states)
    {
        target.AddComponent(new Animator { DefaultState = states[0] });
        target.AddComponent(new AnimationStates { Names = [.. states] });
    }

    private static void SetLayerBelow(SceneObject root) => root.SetLayerRecursively(root.Layer);

    /// <summary>
    /// Appends the child at the parent's next index. The layer is copied once, so later changes to
    /// the parent's layer do not reach it. An inactive child is switched off itself and stays
    /// hidden when the root is switched on.
    /// </summary>
    private SceneObject Child(SceneObject parent, string name, bool active = true)
    {
        var child = scene.CreateObject(name, parent.Transform);
        child.Layer = parent.Layer;
        if (!active)
        {
            child.SetActive(false);
        }

        return child;
    }

    /// <summary>
    /// With a null factory the template is built as usual, just without colliders.
    /// </summary>
    private void Collide(SceneObject target, ColliderRequest request) => colliders?.Invoke(target, request);

    private void Node(SceneObject root)
    {
        // Only the circle node gets a tap box and a layer of its own, set before the children so
        // that they inherit it.
        if (root.Name == nameof(BoardNodePool.NodeCircle))
        {
            root.Layer = Layers.Define(TemplateLayers.NodeCircle);
            Collide(root, new ColliderRequest(ColliderShape.Box, NodeTapCenter, NodeTapSize));
        }

        Child(root, TemplateChildren.Model);
        Child(root, TemplateChildren.DisableLine, active: false);
        Child(root, TemplateChildren.StrongHold);
    }

    /// <summary>
    /// The root's children must keep the order Model 0, Poisoned 1, Marker 2, LightningPoint 3 to
    /// match MarkerIndex and LightningPointIndex. The weapon and hat points hang below the model,
    /// so they do not shift these.
    /// </summary>
    private void Hero(SceneObject root)
    {
        var model = Child(root, TemplateChildren.Model);
        Child(model, TemplateChildren.WeaponPoint).Transform.LocalPosition = new Vector3(0.35f, 1f, 0.25f);
        Child(model, TemplateChildren.HatPoint).Transform.LocalPosition = new Vector3(0f, 1.7f, 0f);
        Child(root, TemplateChildren.Poisoned, active: false);
        Child(root, TemplateChildren.Marker, active: false);
        var point = Child(root, TemplateChildren.LightningPoint);
        point.Transform.LocalPosition = new Vector3(0f, 2.2f, 0f);
        point.Transform.LocalScale = new Vector3(TemplateChildren.LightningPointScale);
        Animate(root, TemplateAnimations.Character);
        // A centre at half the 1.8 height puts the capsule's bottom at the feet, y = 0; change the
        // two together.
        Collide(root, new ColliderRequest(ColliderShape.Capsule, new Vector3(0f, 0.9f, 0f), new Vector3(0.8f, 1.8f, 0.8f)));
    }

    /// <summary>
    /// Shadow fills index 1, where the hero has Poisoned, so Marker lands on MarkerIndex in both
    /// layouts.
    /// </summary>
    private void Figure(SceneObject root)
    {
        Child(root, TemplateChildren.Model);
        Child(root, TemplateChildren.Shadow);
        Child(root, TemplateChildren.Marker, active: false);
        Animate(root, TemplateAnimations.Character);
    }

    private void Bubble(SceneObject root)
    {
        var body = Child(root, TemplateChildren.BubbleBody);
        Child(body, TemplateChildren.Balloon);
        var text = Child(body, TemplateChildren.BubbleText);
        text.Transform.LocalPosition = new Vector3(0f, 0f, -0.3f);
        text.AddComponent(new TextMesh { Text = root.Name == "Bubble_HELP" ? "Help!" : "0" });
        var add = Child(root, TemplateChildren.TextAdd, active: false);
        add.Transform.LocalPosition = new Vector3(1.6f, 0.6f, -0.3f);
        add.AddComponent(new TextMesh());
    }

    private void TutorialHand(SceneObject root, bool nodeHand)
    {
        var hand = Child(root, TemplateChildren.Hand);
        Child(hand, TemplateChildren.Palm);
        // The rope hand's finger pivots at its tip: the ray through that point is where the dragged end goes.
        Child(hand, TemplateChildren.Finger).Transform.LocalPosition = new Vector3(0f, 0f, nodeHand ? 0.55f : 0.55f + RopeFingerReach);
        // The node hand's animator sits on the Hand child but the rope hand's on the root, so code
        // looking for it must know which hand it has.
        Animate(nodeHand ? hand : root, nodeHand ? TemplateAnimations.TutHand : TemplateAnimations.RopeHand);
    }

    private void Effect(SceneObject root, string name)
    {
        Child(root, TemplateChildren.Model);
        root.AddComponent(new ParticleEffect { PlayOnEnable = true });
        // Only the death puff goes on; made after Model, its particle children take indices 1 and
        // 2.
        if (name != nameof(BoardNodePool.Dead_FX))
        {
            return;
        }

        Child(root, TemplateChildren.Puff1).AddComponent(new ParticleEffect { PlayOnEnable = true, Style = ParticleStyle.Smoke });
        Child(root, TemplateChildren.Puff2).AddComponent(new ParticleEffect { PlayOnEnable = true, Style = ParticleStyle.Burst });
    }

    private void Key(SceneObject root)
    {
        root.Layer = Layers.Define(TemplateLayers.Key);
        var body = Child(root, TemplateChildren.KeyBody);
        body.Transform.LocalPosition = new Vector3(0f, 8.52f, -1.93f);

        // The body's y axis runs along the key, so the builder's y scale sets the key's length.
        body.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        // Placed under the body, the pin leaves the root's index 1 free for AxisEnd.
        Child(body, "Pin");
        // One unit from the body toward negative x at the same height and depth, which makes the
        // slide direction (-1, 0, 0) in the root's space.
        Child(root, TemplateChildren.KeyAxisEnd).Transform.LocalPosition = new Vector3(-1f, 8.52f, -1.93f);
        Animate(root, TemplateAnimations.Key);
        // The collider is on the root, so stretching the body does not resize it.
        Collide(root, new ColliderRequest(ColliderShape.Box, KeyColliderCenter, KeyColliderSize));
    }

    private void Scenery(SceneObject root, string name)
    {
        bool ground = name.StartsWith("Ground", StringComparison.Ordinal);
        // Any name that is neither "Pivot" nor starts with "Ground" lands on the wall layer, which
        // blocks the rope grid.
        root.Layer = Layers.Define(ground ? TemplateLayers.Ground : name == "Pivot" ? TemplateLayers.Pivot : TemplateLayers.Wall);
        Child(root, TemplateChildren.Model);

        // A rope-level wall is a box of its record's scale centred on its position, which is what the rope grid blocks.
        var request = ground
            ? new ColliderRequest(ColliderShape.Box, new Vector3(0f, -0.05f, 0f), new Vector3(1f, 0.1f, 1f))
            : new ColliderRequest(ColliderShape.Box, name == "Wall" ? Vector3.Zero : new Vector3(0f, 0.5f, 0f), Vector3.One);
        // Ground is a slab from y = -0.1 to 0, its top level with the origin. "Wall" spans -0.5 to
        // 0.5, while other scenery, pivots included, stands on its origin from 0 to 1.
        Collide(root, request);
    }

    private void Peg(SceneObject root)
    {
        root.Layer = Layers.Define(TemplateLayers.Peg);
        Child(root, TemplateChildren.Model);
        Child(root, TemplateChildren.PegLine);
        Collide(root, new ColliderRequest(ColliderShape.Sphere, new Vector3(0f, 0.5f, 0f), new Vector3(0.8f), IsTrigger: true));
    }

    private void Rope(SceneObject root)
    {
        var bar = Child(root, TemplateChildren.RopeBar);
        // Set before BarMesh is created so the mesh inherits it; the root keeps its own layer.
        bar.Layer = Layers.Define(TemplateLayers.Rope);
        Child(bar, "BarMesh");
        // The bar's scale makes the unit box 0.75 thick and as long as the rope.
        Collide(bar, new ColliderRequest(ColliderShape.Box, Vector3.Zero, Vector3.One));
        foreach (var end in (ReadOnlySpan<string>)[TemplateChildren.RopeEnd0, TemplateChildren.RopeEnd1])
        {
            // The handles hang on the root rather than the bar, so the bar's stretching does not
            // distort their spheres.
            var handle = Child(root, end);
            handle.Layer = Layers.Define(TemplateLayers.RopeEnd);
            Collide(handle, new ColliderRequest(ColliderShape.Sphere, Vector3.Zero, new Vector3(0.6f), IsTrigger: true));
        }
    }
}
