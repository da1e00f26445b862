using Tarvok.Engine.Scene;

namespace Tarvok.Game.Flow;

/// <summary>Board props whose first child is the key board's rain, shown one level in three.</summary>
public sealed class Props : Component
{
    /// <summary>Shows the first child when R(0, 3) is 0 and hides it otherwise.</summary>
    public void RandomRain()
    {
        if (Transform.ChildCount == 0)
        {
            return;
        }

        Transform.GetChild(0).SceneObject.SetActive(Scene.Random.Range(0, 3) == 0);
    }
}
