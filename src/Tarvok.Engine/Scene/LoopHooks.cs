using System.Collections.Concurrent;
using System.Reflection;

namespace Tarvok.Engine.Scene;

/// <summary>The per-frame hooks a component type overrides; the loop calls only those, so plain data components cost nothing per frame.</summary>
[Flags]
internal enum LoopHooks
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
}

/// <summary>Finds, once per component type, which of the per-frame hooks it overrides.</summary>
internal static class LoopHookTable
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, LoopHooks> ByType = new();
    private static readonly Func<Type, LoopHooks> Find = FindHooks;

    /// <summary>The hooks the type overrides.</summary>
    public static LoopHooks Of(Type type) => ByType.GetOrAdd(type, Find);

    private static LoopHooks FindHooks(Type type)
    {
        var hooks = LoopHooks.None;
        if (Overrides(type, nameof(Component.FixedUpdate)))
        {
            hooks |= LoopHooks.FixedUpdate;
        }

        if (Overrides(type, nameof(Component.Update)))
        {
            hooks |= LoopHooks.Update;
        }

        if (Overrides(type, nameof(Component.LateUpdate)))
        {
            hooks |= LoopHooks.LateUpdate;
        }

        return hooks;
    }

    // An override anywhere between the type and Component counts; a method that only hides the hook does not.
    private static bool Overrides(Type type, string hook)
    {
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var method = t.GetMethod(hook, Declared, Type.EmptyTypes);
            if (method is { IsVirtual: true } && method.GetBaseDefinition().DeclaringType == typeof(Component))
            {
                return true;
            }
        }

        return false;
    }
}
