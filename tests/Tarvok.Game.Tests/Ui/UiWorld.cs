/*
 * Supplies the scene, headless host, popup layer and screen layer that popup tests work on. A test
 * creates a UiWorld, registers popup types with AddPopup, then moves time through Host and
 * inspects Log or DrawOrder. The three empty popup types at the end are there to be registered.
 */
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Tests.Ui;

/// <summary>A scene with the popup and screen layers and a captured log.</summary>
public sealed class UiWorld
{
    public UiWorld()
    {
        Scene = new Scene();
        Host = new HeadlessHost(Scene);
        // Capturing starts before the layers are built, so lines logged during their construction
        // are included.
        Log = Scene.Log.Capture();
        Popups = PopupLayer.Build(Scene);
        Screens = ScreenLayer.Build(Scene);
    }

    public Scene Scene { get; }

    public HeadlessHost Host { get; }

    public List<string> Log { get; }

    public PopupManager Popups { get; }

    public ScreenManager Screens { get; }

    public SceneObject Overlay => Popups.transparent!;

    /// <summary>Registers a test popup with an optional hide clip.</summary>
    public void AddPopup<T>(float hideSeconds = 0f, bool cache = true)
        where T : BasePopup, new()
    {
        // The template is registered under the type's name, so each popup type gets its own entry.
        // The callback builds the object's components when it is run.
        Popups.AddTemplate(typeof(T).Name, obj =>
        {
            obj.AddComponent<RectTransform>().Stretch();
            obj.AddComponent<UiAnimation>();
            var popup = obj.AddComponent<T>();
            popup.isCache = cache;
            // With the default of 0 no hide clip is set; a positive value gives a fade of that
            // many seconds.
            if (hideSeconds > 0f)
            {
                popup.hideAnimationClip = UiClips.FadeOut(obj.Name + "_hide", hideSeconds);
            }

            return popup;
        });
    }

    /// <summary>The active popup objects under the popup parent, in drawing order (overlay included).</summary>
    public List<string> DrawOrder()
    {
        var names = new List<string>();
        foreach (var child in Popups.parent!.Children)
        {
            // Checks the child's own active flag only, so a hidden parent does not empty the list.
            if (child.SceneObject.ActiveSelf)
            {
                names.Add(child.Name);
            }
        }

        return names;
    }
}

/// <summary>
/// Templates are named after their type, so tests that stack several popups need several distinct
/// types, even if these add nothing.
/// </summary>
public sealed class PopupA : SingletonPopup<PopupA>;

public sealed class PopupB : SingletonPopup<PopupB>;

public sealed class PopupC : SingletonPopup<PopupC>;
