using Tarvok.Engine.Animation;

namespace Tarvok.Engine.Raylib.Animation;

/// <summary>The poses the renderer asks, in the order added, to move each live animator's figure once per drawn frame.</summary>
/// <remarks>Posing is presentation only: headless runs draw nothing and so never pose, and game rules must not read posed parts.</remarks>
public sealed class PoseRegistry
{
    private readonly List<IAnimatedPose> poses = [];

    /// <summary>Poses registered.</summary>
    public int Count => poses.Count;

    /// <summary>Adds a pose; the first pose that accepts a figure is the only one applied to it.</summary>
    public void Add(IAnimatedPose pose)
    {
        if (!poses.Contains(pose))
        {
            poses.Add(pose);
        }
    }

    /// <summary>Removes a pose; returns whether it was registered.</summary>
    public bool Remove(IAnimatedPose pose) => poses.Remove(pose);

    /// <summary>Applies the first accepting pose to each animator; returns how many figures were posed.</summary>
    public int Apply(List<Animator> animators)
    {
        if (poses.Count == 0)
        {
            return 0;
        }

        int posed = 0;
        for (int a = 0; a < animators.Count; a++)
        {
            for (int p = 0; p < poses.Count; p++)
            {
                if (poses[p].TryApply(animators[a]))
                {
                    posed++;
                    break;
                }
            }
        }

        return posed;
    }
}
