namespace Tarvok.Engine.Physics;

/// <summary>Placeholder until the physics queries land: the colliders of a scene and their queries.</summary>
public sealed class PhysicsWorld
{
    internal PhysicsWorld(Scene.Scene scene)
    {
        _ = scene;
    }

    /// <summary>Evaluates trigger contacts once per fixed step.</summary>
    internal void FixedStep()
    {
    }
}
