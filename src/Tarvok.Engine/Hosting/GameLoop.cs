using Tarvok.Engine.Input;

namespace Tarvok.Engine.Hosting;

/// <summary>One frame of the game, the same for every host: input, dispatcher, fixed steps and updates, routines, tweens, late updates.</summary>
public sealed class GameLoop
{
    private readonly IInputSource input;

    /// <summary>A loop over a scene, reading input from the source.</summary>
    public GameLoop(Scene.Scene scene, IInputSource input)
    {
        Scene = scene;
        this.input = input;
    }

    /// <summary>The scene this loop runs.</summary>
    public Scene.Scene Scene { get; }

    /// <summary>Runs one frame of <paramref name="realSeconds"/>; rendering is the host's.</summary>
    /// <remarks>With a <see cref="Scene.Scene.FaultHandler"/> a throw in game code ends that frame's game steps and goes to the handler; the save and the frame's end still run.</remarks>
    public void RunFrame(float realSeconds)
    {
        var scene = Scene;
        int fixedSteps = scene.Time.BeginFrame(realSeconds);
        scene.Input.BeginFrame();
        input.Poll(scene.Input, scene.Time.RealTime);
        try
        {
            RunGameSteps(scene, fixedSteps);
        }
        catch (Exception e) when (scene.FaultHandler is not null && e is not OutOfMemoryException)
        {
            scene.FaultHandler(e);
        }
        finally
        {
            scene.Time.InFixedStep = false;
        }

        scene.Audio.Update();
        scene.Store.Save();
        scene.EndFrame();
    }

    private static void RunGameSteps(Scene.Scene scene, int fixedSteps)
    {
        scene.Ui.ProcessPointer(scene.Input);
        scene.Dispatcher.Drain();

        scene.RunPendingStarts();
        scene.Time.InFixedStep = true;
        for (int i = 0; i < fixedSteps; i++)
        {
            scene.Time.AdvanceFixed();
            scene.RunFixedUpdates();
            scene.Physics.FixedStep();
        }

        scene.Time.InFixedStep = false;
        scene.RunPendingStarts();
        scene.RunUpdates();
        scene.Routines.Step();
        scene.Tweens.Update(scene.Time.FrameDeltaTime, scene.Time.UnscaledDeltaTime);
        scene.RunLateUpdates();
    }
}
