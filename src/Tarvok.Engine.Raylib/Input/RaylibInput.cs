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
        bool pressed = IsMouseButtonPressed(MouseButton.Left);
        bool released = IsMouseButtonReleased(MouseButton.Left);
        if (!placed || pressed || released || GetMouseDelta() != Vector2.Zero)
        {
            state.MovePointer(GetMousePosition());
            placed = true;
        }

        if (pressed)
        {
            state.Press();
        }

        if (released)
        {
            state.Release();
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
}
