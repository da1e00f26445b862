using System.Numerics;
using Raylib_cs;
using Tarvok.Engine.Input;
using static Raylib_cs.Raylib;

namespace Tarvok.Engine.Raylib.Input;

/// <summary>The window's mouse and keyboard as game input; it reports only what the user did, so a scripted source polled after it is not overridden.</summary>
public sealed class RaylibInput : IInputSource
{
    private bool placed;

    /// <inheritdoc/>
    public void Poll(InputState state, double realTime)
    {
        if (ButtonEventHook.TryInstall())
        {
            PollButtonEvents(state);
        }
        else
        {
            PollButtonState(state);
        }

        var keys = KeyMap.Keys;
        for (int i = 0; i < keys.Count; i++)
        {
            var key = keys[i];
            var raylibKey = KeyMap.ToRaylib(key);
            if (IsKeyPressed(raylibKey))
            {
                state.KeyDown(key);
            }

            if (IsKeyReleased(raylibKey))
            {
                state.KeyUp(key);
            }
        }
    }

    /// <summary>
    /// Every queued press and release, each at the place it happened, so a click inside one frame counts; a frame takes
    /// events up to its first release, and what came after waits for the next frame.
    /// </summary>
    private void PollButtonEvents(InputState state)
    {
        bool took = false;
        while (ButtonEventHook.TryPeek(out var next) && !(next.Pressed && state.PointerUp))
        {
            ButtonEventHook.TryTake(out _);
            took = true;
            state.MovePointer(next.Position);
            if (next.Pressed)
            {
                state.Press();
            }
            else
            {
                state.Release();
            }
        }

        if (!took)
        {
            FollowPointer(state, false);
        }

        placed = true;
    }

    /// <summary>Raylib's button state at the end of the last event poll, where the hook cannot sit.</summary>
    private void PollButtonState(InputState state)
    {
        bool pressed = IsMouseButtonPressed(MouseButton.Left);
        bool released = IsMouseButtonReleased(MouseButton.Left);
        FollowPointer(state, pressed || released);
        if (pressed)
        {
            state.Press();
        }

        if (released)
        {
            state.Release();
        }
    }

    private void FollowPointer(InputState state, bool always)
    {
        if (!placed || always || GetMouseDelta() != Vector2.Zero)
        {
            state.MovePointer(GetMousePosition());
            placed = true;
        }
    }
}
