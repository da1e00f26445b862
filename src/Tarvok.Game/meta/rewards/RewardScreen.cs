using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;

namespace Tarvok.Game.Meta;

/// <summary>A reward screen shown on the way out of a level: when the player leaves it, it hides and the way goes on.</summary>
public abstract class RewardScreen : Component
{
    /// <summary>Leaves without taking the ad's offer.</summary>
    public Button? skipButton { get; set; }

    /// <summary>Leaves once the screen is done.</summary>
    public Button? continueButton { get; set; }

    /// <summary>Runs once when the player leaves the screen.</summary>
    public Action? Left { get; set; }

    /// <inheritdoc/>
    protected override void Awake()
    {
        skipButton?.OnClick += Leave;
        continueButton?.OnClick += Leave;
    }

    /// <summary>Hides the screen and goes on.</summary>
    protected void Leave()
    {
        var then = Left;
        Left = null;
        SceneObject.SetActive(false);
        then?.Invoke();
    }
}
