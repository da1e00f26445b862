using System.Numerics;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Board;

/// <summary>A world-space bar fill: shrinks its object along x from the right as the fill amount drops from 1 to 0.</summary>
public sealed class HealthBarFill : Component
{
    private float amount = 1f;

    /// <summary>Width of the full bar in local units of the parent.</summary>
    public float fullWidth { get; set; } = 1f;

    /// <summary>Share of the bar shown, 0–1.</summary>
    public float fillAmount
    {
        get => amount;
        set
        {
            amount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            var scale = Transform.LocalScale;
            Transform.LocalScale = new Vector3(fullWidth * amount, scale.Y, scale.Z);
            var position = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(-fullWidth * (1f - amount) * 0.5f, position.Y, position.Z);
        }
    }
}
