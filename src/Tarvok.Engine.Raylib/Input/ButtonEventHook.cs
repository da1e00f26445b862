using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tarvok.Engine.Raylib.Input;

/// <summary>
/// The left mouse button's presses and releases as the window system delivers them. Raylib keeps only the button state
/// at the end of each event poll, so a click whose press and release arrive in the same poll (a touchpad tap, a quick
/// click on a slow frame) leaves no trace there. Sitting in front of raylib's own button handler, this hook queues every
/// event and then passes it on.
/// </summary>
public static unsafe class ButtonEventHook
{
    private const string SetCallback = "glfwSetMouseButtonCallback";
    private const string Anchor = "GetWindowHandle";
    private const int LeftButton = 0;
    private const int PressAction = 1;
    private const int ReleaseAction = 0;

    private static readonly Queue<ButtonEvent> Events = new();
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> previous;
    private static nint setCallback;
    private static bool searched;

    /// <summary>Whether the hook sat on the open window at the last <see cref="TryInstall"/>.</summary>
    public static bool IsInstalled { get; private set; }

    /// <summary>
    /// Makes sure the hook sits on the open window (a new window starts with raylib's handler alone); false where the
    /// window library's setter cannot be found, when the caller reads raylib's per-frame state instead.
    /// </summary>
    public static bool TryInstall()
    {
        nint window = (nint)global::Raylib_cs.Raylib.GetWindowHandle();
        var set = window == 0 ? 0 : FindSetter();
        IsInstalled = set != 0;
        if (!IsInstalled)
        {
            return false;
        }

        var swap = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)set;
        delegate* unmanaged[Cdecl]<nint, int, int, int, void> hook = &OnButton;
        var before = swap(window, hook);
        if ((nint)before != (nint)hook)
        {
            previous = before;
            Events.Clear();
        }

        return true;
    }

    /// <summary>Takes the oldest queued event; false when none is waiting.</summary>
    public static bool TryTake(out ButtonEvent buttonEvent) => Events.TryDequeue(out buttonEvent);

    /// <summary>Looks at the oldest queued event without taking it.</summary>
    public static bool TryPeek(out ButtonEvent buttonEvent) => Events.TryPeek(out buttonEvent);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton && action is PressAction or ReleaseAction)
        {
            Events.Enqueue(new ButtonEvent(action == PressAction, global::Raylib_cs.Raylib.GetMousePosition()));
        }

        if (previous != null)
        {
            previous(window, button, action, mods);
        }
    }

    // The window library is linked into raylib without exports; its setter is found through raylib's symbol table,
    // placed by an exported raylib function whose address is known.
    private static nint FindSetter()
    {
        if (searched)
        {
            return setCallback;
        }

        searched = true;
        if (!OperatingSystem.IsLinux() || LoadedLibrary() is not { } path || !NativeLibrary.TryLoad(path, out var handle))
        {
            return 0;
        }

        var symbols = ElfSymbols.Find(path, [SetCallback, Anchor]);
        if (!NativeLibrary.TryGetExport(handle, Anchor, out var anchor)
            || !symbols.TryGetValue(Anchor, out ulong anchorValue)
            || !symbols.TryGetValue(SetCallback, out ulong setValue))
        {
            return 0;
        }

        setCallback = (nint)((ulong)anchor - anchorValue + setValue);
        return setCallback;
    }

    private static string? LoadedLibrary()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                int slash = line.IndexOf('/', StringComparison.Ordinal);
                if (slash >= 0 && line.EndsWith("/libraylib.so", StringComparison.Ordinal))
                {
                    return line[slash..];
                }
            }
        }
        catch (IOException)
        {
        }

        return null;
    }
}

/// <summary>A left-button press (or release) and where the pointer was at that moment, in window pixels.</summary>
public readonly record struct ButtonEvent(bool Pressed, Vector2 Position);
