using System.Numerics;

namespace Tarvok.Engine.Input;

/// <summary>The pointer and keyboard as seen in the current frame; screen pixels, origin top-left, y down.</summary>
public sealed class InputState
{
    private readonly HashSet<Key> keysDown = [];
    private readonly HashSet<Key> keysHeld = [];

    /// <summary>Pointer position in viewport pixels.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>The primary button went down this frame.</summary>
    public bool PointerDown { get; private set; }

    /// <summary>The primary button is held.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>The primary button went up this frame.</summary>
    public bool PointerUp { get; private set; }

    /// <summary>The pointer is over a UI element that takes pointer input (set by the UI system each frame).</summary>
    public bool IsPointerOverUI { get; internal set; }

    /// <summary>The key went down this frame.</summary>
    public bool GetKeyDown(Key key) => keysDown.Contains(key);

    /// <summary>The key is held.</summary>
    public bool GetKey(Key key) => keysHeld.Contains(key);

    /// <summary>Starts a new frame: clears the edges, keeps what is held.</summary>
    public void BeginFrame()
    {
        PointerDown = false;
        PointerUp = false;
        keysDown.Clear();
    }

    /// <summary>Moves the pointer.</summary>
    public void MovePointer(Vector2 position) => PointerPosition = position;

    /// <summary>The primary button goes down at the current pointer position.</summary>
    public void Press()
    {
        if (PointerHeld)
        {
            return;
        }

        PointerHeld = true;
        PointerDown = true;
    }

    /// <summary>The primary button goes up.</summary>
    public void Release()
    {
        if (!PointerHeld)
        {
            return;
        }

        PointerHeld = false;
        PointerUp = true;
    }

    /// <summary>A key goes down this frame.</summary>
    public void KeyDown(Key key)
    {
        if (keysHeld.Add(key))
        {
            keysDown.Add(key);
        }
    }

    /// <summary>A key goes up.</summary>
    public void KeyUp(Key key) => keysHeld.Remove(key);
}
