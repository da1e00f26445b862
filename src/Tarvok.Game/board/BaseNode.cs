using Tarvok.Engine.Scene;

namespace Tarvok.Game.Board;

/// <summary>Base of every node: its id, passability, power number and content kind, and the stronghold standing on it.</summary>
public abstract partial class BaseNode : Component
{
    /// <summary>Name of the child that shows a closed node.</summary>
    public const string DisableLineName = "DisableLine";

    /// <summary>Id from the level file.</summary>
    public int nodeId { get; set; }

    /// <summary>Passability counter: above 0 the node may be entered.</summary>
    public int _statusNode { get; private set; } = 1;

    /// <summary>The node's power number.</summary>
    public int power { get; set; }

    /// <summary>Content kind.</summary>
    public PowerType typePower { get; set; }

    /// <summary>The node's visual, set in the template.</summary>
    public SceneObject? model { get; set; }

    /// <summary>Figures and objects on the node.</summary>
    public StrongHold strongHold { get; set; } = null!;

    /// <summary>Stores the status and shows the "DisableLine" child exactly when the node is closed.</summary>
    public void changeStatus(int status)
    {
        _statusNode = status;
        var line = Transform.Find(DisableLineName);
        line?.SceneObject.SetActive(status <= 0);
    }

    /// <summary>The passability counter.</summary>
    public int status() => _statusNode;

    /// <summary>Empties the node's stronghold for a new level.</summary>
    public virtual void clearWhenNewUse() => strongHold.clearWhenNewUse();

    /// <inheritdoc/>
    protected override void Awake() => strongHold ??= GetComponentInChildren<StrongHold>(includeInactive: true)!;
}
