using Tarvok.Engine.Core;
using Tarvok.Engine.Effects;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;
using Tarvok.Game.Level;
using Tarvok.Game.Modes.Rope;

namespace Tarvok.Game.Board;

/// <summary>Puts the board-core components on the pooled templates: nodes with their strongholds, road segments, traps and items.</summary>
public static class BoardTemplates
{
    /// <summary>Name of the stronghold's buff effect child.</summary>
    public const string BuffName = "Buff";

    /// <summary>Height of the buff over a path or key node's plate.</summary>
    public const float NodeBuffHeight = 10.5f;

    /// <summary>Height of the buff over a rope-mode cell on the ground.</summary>
    public const float GroundBuffHeight = 0.5f;

    /// <summary>Hooks the components into the catalogue; call before the pool is built.</summary>
    public static void Register(TemplateCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        catalogue.Extend(nameof(BoardNodePool.NodeCircle), root => Node(root, root.AddComponent<NodeCircle>()));
        catalogue.Extend("NodeSquare", root => Node(root, root.AddComponent<NodeSquare>()));
        catalogue.Extend(nameof(GridNote), root => Node(root, root.AddComponent<GridNote>()));
        catalogue.Extend(nameof(BoardNodePool.LineNode), root =>
        {
            var line = root.AddComponent<LineNode>();
            line.line = root.Transform.Find(TemplateChildren.Segment)?.SceneObject;
        });
        catalogue.Extend(TemplateKind.Trap, root => root.AddComponent<BaseTrap>());
        catalogue.Extend(TemplateKind.Item, root => root.AddComponent<BaseItem>());
        catalogue.AddTemplate(HealthBarView.BossHpBarTemplate, HealthBarView.BossHpBar);
    }

    private static void Node(SceneObject root, BaseNode node)
    {
        var holdObject = root.Transform.Find(TemplateChildren.StrongHold)!.SceneObject;
        var hold = holdObject.AddComponent<StrongHold>();
        hold.buffFx = Buff(holdObject, node is GridNote ? GroundBuffHeight : NodeBuffHeight);
        node.strongHold = hold;
        node.model = root.Transform.Find(TemplateChildren.Model)?.SceneObject;
        if (node is NodeCircle circle)
        {
            circle.noteFx = node.model?.Transform.Find("Rim")?.GetComponent<MeshRenderer>();
        }
    }

    // A short rise of golden sparks over the node when the group gains something.
    private static ParticleEffect Buff(SceneObject hold, float height)
    {
        var buff = hold.Scene.CreateObject(BuffName, hold.Transform);
        buff.Transform.LocalPosition = new System.Numerics.Vector3(0f, height, 0f);
        return buff.AddComponent(new ParticleEffect
        {
            Style = ParticleStyle.Glow,
            Duration = 0.6f,
            Lifetime = 0.9f,
            Count = 28,
            Color = Color.FromHex("#FFD54A"),
            SecondaryColor = Color.FromHex("#FFF4C2"),
            Size = 0.35f,
            Speed = 2.5f,
            Radius = 1.6f,
        });
    }
}
