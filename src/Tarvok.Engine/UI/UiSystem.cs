using Tarvok.Engine.Input;

namespace Tarvok.Engine.UI;

/// <summary>Placeholder until the UI lands: screen-space canvases, pointer hit tests and button events.</summary>
public sealed class UiSystem
{
    internal UiSystem(Scene.Scene scene)
    {
        _ = scene;
    }

    /// <summary>Hit-tests the pointer, sets <see cref="InputState.IsPointerOverUI"/> and raises button events.</summary>
    internal void ProcessPointer(InputState input)
    {
        input.IsPointerOverUI = false;
    }
}
