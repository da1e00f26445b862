namespace Tarvok.Engine.Storage;

/// <summary>The desktop families whose conventions decide the default save folder.</summary>
public enum SavePlatform
{
    /// <summary>Linux and other Unix desktops (XDG folders).</summary>
    Linux,

    /// <summary>Windows (roaming application data).</summary>
    Windows,

    /// <summary>macOS (Application Support).</summary>
    MacOS,
}
