using Tarvok.Engine.Animation;
using Tarvok.Engine.Effects;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;

namespace Tarvok.Engine.Raylib.Rendering;

/// <summary>The live drawables of a scene, gathered by one walk over the active hierarchy into lists reused every frame.</summary>
public sealed class RenderQueue
{
    /// <summary>The layer whose meshes are drawn over the UI (models shown inside UI elements).</summary>
    public const int OverlayLayer = 5;

    // Room for the busiest board's crowds, so a play that shows more of anything than any frame before grows nothing.
    private const int ExpectedMeshes = 4096;
    private const int ExpectedOthers = 512;

    /// <summary>Enabled mesh renderers on active objects, in hierarchy order, but for those of the overlay layer.</summary>
    public List<MeshRenderer> Meshes { get; } = new(ExpectedMeshes);

    /// <summary>Enabled mesh renderers of the overlay layer, drawn after the UI.</summary>
    public List<MeshRenderer> OverlayMeshes { get; } = new(ExpectedOthers);

    /// <summary>Enabled world texts on active objects.</summary>
    public List<TextMesh> Texts { get; } = new(ExpectedOthers);

    /// <summary>Enabled particle effects on active objects that are playing.</summary>
    public List<ParticleEffect> Particles { get; } = new(ExpectedOthers);

    /// <summary>Enabled animators on active objects.</summary>
    public List<Animator> Animators { get; } = new(ExpectedOthers);

    /// <summary>Refills the lists from the scene.</summary>
    public void Collect(Scene.Scene scene)
    {
        Meshes.Clear();
        OverlayMeshes.Clear();
        Texts.Clear();
        Particles.Clear();
        Animators.Clear();
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            Visit(roots[i]);
        }
    }

    private void Visit(Transform transform)
    {
        var obj = transform.SceneObject;
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled)
            {
                continue;
            }

            switch (component)
            {
                case MeshRenderer mesh:
                    (obj.Layer == OverlayLayer ? OverlayMeshes : Meshes).Add(mesh);
                    break;
                case TextMesh text:
                    Texts.Add(text);
                    break;
                case ParticleEffect effect when effect.IsPlaying:
                    Particles.Add(effect);
                    break;
                case Animator animator:
                    Animators.Add(animator);
                    break;
            }
        }

        var children = transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Visit(children[i]);
        }
    }
}
