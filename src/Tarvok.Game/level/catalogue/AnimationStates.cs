using Tarvok.Engine.Scene;

namespace Tarvok.Game.Level;

/// <summary>The animation states a template's animator provides, so players of states and the renderer can check a name.</summary>
public sealed class AnimationStates : Component
{
    /// <summary>The state names.</summary>
    public string[] Names { get; set; } = [];

    /// <summary>True when the template provides the state.</summary>
    public bool Has(string state) => Array.IndexOf(Names, state) >= 0;
}
