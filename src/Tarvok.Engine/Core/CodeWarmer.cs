using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tarvok.Engine.Core;

/// <summary>
/// Compiles the methods of whole assemblies on a low-priority worker thread, once per assembly and process, so code that
/// first runs in the middle of play (a level's start, its first frame) does not wait for the compiler then, generic code
/// included for the instantiations the code names; the worker also grows the runtime's cast cache to its largest, so play never allocates a larger one.
/// </summary>
public static class CodeWarmer
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    // How many calls deep into generic code the instantiations are followed.
    private const int InstanceDepth = 4;

    private static readonly HashSet<Assembly> Started = [];

    private static int pending;

    /// <summary>Whether a worker started by <see cref="WarmInBackground"/> is still compiling.</summary>
    public static bool IsWarming => Volatile.Read(ref pending) > 0;

    /// <summary>Starts compiling the assemblies not started before; returns at once.</summary>
    public static void WarmInBackground(params Assembly[] assemblies)
    {
        ArgumentNullException.ThrowIfNull(assemblies);
        var fresh = new List<Assembly>();
        lock (Started)
        {
            fresh.AddRange(assemblies.Where(Started.Add));
        }

        if (fresh.Count == 0)
        {
            return;
        }

        Interlocked.Increment(ref pending);
        var worker = new Thread(() => Compile(fresh)) { IsBackground = true, Priority = ThreadPriority.Lowest, Name = "code warmer" };
        worker.Start();
    }

    // Generic code is compiled for the instantiations the code names (a list of a struct, a helper called with one type),
    // followed a few calls deep into the library's generic code; what is only made by reflection is still compiled at its
    // first call. Nothing here may throw, the worker's fault would end the process.
    private static void Compile(List<Assembly> assemblies)
    {
        try
        {
            var instances = new List<MethodBase>();
            var types = assemblies.SelectMany(TypesOf).Where(t => !t.ContainsGenericParameters).ToList();
            foreach (var type in types)
            {
                foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)).Where(HasBody))
                {
                    TryPrepare(method);
                    GenericCalls.Of(method, instances);
                }
            }

            CompileInstances(instances);
            CastCacheFiller.Fill(types.Concat(TypesOf(typeof(object).Assembly)));
        }
        catch (Exception e) when (e is TypeLoadException or FileNotFoundException or BadImageFormatException)
        {
            // What could not be loaded is compiled at its first call as before.
        }
        finally
        {
            Interlocked.Decrement(ref pending);
        }
    }

    private static void CompileInstances(List<MethodBase> roots)
    {
        var seen = new HashSet<MethodBase>();
        var level = roots;
        for (int depth = 0; depth < InstanceDepth && level.Count > 0; depth++)
        {
            var next = new List<MethodBase>();
            foreach (var method in level)
            {
                if (!HasBody(method) || !seen.Add(method))
                {
                    continue;
                }

                TryPrepare(method, Instantiation(method));
                GenericCalls.Of(method, next);
            }

            level = next;
        }
    }

    private static RuntimeTypeHandle[] Instantiation(MethodBase method)
    {
        var owner = method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : [];
        var own = method.IsGenericMethod ? method.GetGenericArguments() : [];
        return [.. owner.Concat(own).Select(t => t.TypeHandle)];
    }

    private static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>();
        }
    }

    private static bool HasBody(MethodBase method) =>
        !method.IsAbstract
        && !method.ContainsGenericParameters
        && (method.Attributes & MethodAttributes.PinvokeImpl) == 0
        && (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0;

    // A method the runtime will not compile ahead (a delegate's runtime body, a type that fails to load) is simply left to its first call.
    private static void TryPrepare(MethodBase method, RuntimeTypeHandle[]? instantiation = null)
    {
        try
        {
            // A virtual method is only compiled ahead once it has an entry point to patch; asking for its address makes one.
            if (method.IsVirtual)
            {
                _ = method.MethodHandle.GetFunctionPointer();
            }

            if (instantiation is { Length: > 0 })
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
            }
            else
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
        }
        catch (Exception e) when (e is ArgumentException or TypeLoadException or BadImageFormatException or InvalidOperationException or NotSupportedException)
        {
        }
    }
}
