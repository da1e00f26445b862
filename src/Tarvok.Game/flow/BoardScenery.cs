using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Effects;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Flow;

/// <summary>What stands around every board and the home screen: the ground, the rain and the win confetti.</summary>
public static class BoardScenery
{
    /// <summary>Height of the ground just under the node plates.</summary>
    public const float GroundHeight = -0.2f;

    /// <summary>A wide ground plane under <paramref name="parent"/> drawn with the shared ground material.</summary>
    public static MeshRenderer Ground(Transform parent, string name, Material material)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var ground = parent.SceneObject.Scene.CreateObject(name, parent);
        ground.Transform.LocalPosition = new Vector3(0f, GroundHeight, 10f);
        ground.Transform.LocalScale = new Vector3(400f, 1f, 400f);
        var renderer = ground.AddComponent<MeshRenderer>();
        renderer.Shape = Shape.Plane;
        renderer.SharedMaterial = material;
        return renderer;
    }

    /// <summary>Looping rain over the whole view, stopped until a level start draws it.</summary>
    public static ParticleEffect Rain(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var rain = parent.SceneObject.Scene.CreateObject("RainEffect", parent);
        rain.Transform.LocalPosition = new Vector3(0f, 0f, 6f);
        var effect = rain.AddComponent<ParticleEffect>();
        effect.Style = ParticleStyle.Rain;
        effect.Loop = true;
        effect.Duration = 1.2f;
        effect.Lifetime = 1.2f;
        effect.Count = 360;
        effect.Radius = 42f;
        effect.Speed = 14f;
        effect.Size = 1.6f;
        effect.Color = new Color(0.78f, 0.86f, 0.96f, 0.55f);
        effect.SecondaryColor = new Color(0.9f, 0.95f, 1f, 0.4f);
        effect.Seed = 17;
        return effect;
    }

    /// <summary>Confetti over the board, thrown while the win camera sweeps in and stopped by the win popup's buttons.</summary>
    public static ParticleEffect WinConfetti(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var confetti = parent.SceneObject.Scene.CreateObject("FxWin", parent);
        confetti.Transform.LocalPosition = new Vector3(0f, 6f, 6f);
        var effect = confetti.AddComponent<ParticleEffect>();
        effect.Style = ParticleStyle.Confetti;
        effect.Loop = true;
        effect.Duration = 1.5f;
        effect.Lifetime = 4f;
        effect.Count = 120;
        effect.Radius = 24f;
        effect.Speed = 16f;
        effect.Size = 0.45f;
        effect.Color = Color.FromHex("#FFC531");
        effect.SecondaryColor = Color.FromHex("#FF5DA2");
        effect.Seed = 29;
        return effect;
    }
}
