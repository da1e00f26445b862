namespace Tarvok.Engine.Tweening;

/// <summary>Placeholder until the tween engine lands: runs the scene's tweens once per frame.</summary>
public sealed class TweenRunner
{
    internal TweenRunner(Scene.Scene scene)
    {
        _ = scene;
    }

    /// <summary>Advances every running tween by game seconds.</summary>
    internal void Update(float deltaTime)
    {
        _ = deltaTime;
    }

    /// <summary>Kills every tween whose target is the object, without completing it.</summary>
    public int KillAll(object target)
    {
        _ = target;
        return 0;
    }
}
