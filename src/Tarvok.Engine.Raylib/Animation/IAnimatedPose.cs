using Tarvok.Engine.Animation;

namespace Tarvok.Engine.Raylib.Animation;

/// <summary>Turns an animator's state into motion of its figure's parts, just before the figure is drawn.</summary>
public interface IAnimatedPose
{
    /// <summary>Poses the animator's figure and returns true, or returns false when the figure is not one this pose knows.</summary>
    /// <remarks>Set the parts' local values outright from <see cref="Animator.CurrentState"/>, <see cref="Animator.StateTime"/> and the fade, never add to them, so the pose does not drift with the frame rate.</remarks>
    bool TryApply(Animator animator);
}
