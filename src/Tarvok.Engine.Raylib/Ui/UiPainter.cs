namespace Tarvok.Engine.Raylib.Ui;

/// <summary>Placeholder until the UI model lands: draws the scene's canvases over the 3D view.</summary>
public static class UiPainter
{
    /// <summary>Draws every active canvas of the scene in sorting order; called inside BeginDrawing.</summary>
    public static void Draw(Scene.Scene scene)
    {
        _ = scene;
    }
}
