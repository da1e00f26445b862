using Tarvok.Engine.Scene;

namespace Tarvok.Engine.UI;

/// <summary>Finds and calls pointer handlers on live components, walking up the hierarchy from a hit element.</summary>
internal static class UiHandlers
{
    /// <summary>The first object from <paramref name="from"/> upward with a live component implementing the handler.</summary>
    public static SceneObject? Find<T>(SceneObject? from)
        where T : class
    {
        for (var t = from?.Transform; t is not null; t = t.Parent)
        {
            if (Has<T>(t.SceneObject))
            {
                return t.SceneObject;
            }
        }

        return null;
    }

    /// <summary>Calls every live handler of the type on the object.</summary>
    public static void Call<T>(SceneObject obj, PointerEventData data, Action<T, PointerEventData> call)
        where T : class
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
            {
                call(handler, data);
            }
        }
    }

    /// <summary>Calls the handlers of the first object upward that has one; returns that object.</summary>
    public static SceneObject? CallUp<T>(SceneObject? from, PointerEventData data, Action<T, PointerEventData> call)
        where T : class
    {
        var target = Find<T>(from);
        if (target is not null)
        {
            Call(target, data, call);
        }

        return target;
    }

    /// <summary>The first live component of the type on the object.</summary>
    public static T? Live<T>(SceneObject obj)
        where T : Component
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && match.IsActiveAndEnabled)
            {
                return match;
            }
        }

        return null;
    }

    private static bool Has<T>(SceneObject obj)
        where T : class
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i].IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }
}
