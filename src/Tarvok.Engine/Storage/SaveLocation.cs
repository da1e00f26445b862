namespace Tarvok.Engine.Storage;

/// <summary>Finds the save folder: --save-dir, then TARVOK_SAVE_DIR, then XDG_DATA_HOME, then the platform's own data folder.</summary>
public static class SaveLocation
{
    /// <summary>The command-line option naming the save folder, as "--save-dir DIR" or "--save-dir=DIR".</summary>
    public const string Option = "--save-dir";

    /// <summary>The environment variable naming the save folder.</summary>
    public const string EnvironmentVariable = "TARVOK_SAVE_DIR";

    /// <summary>The platform this process runs on.</summary>
    public static SavePlatform CurrentPlatform =>
        OperatingSystem.IsWindows() ? SavePlatform.Windows
        : OperatingSystem.IsMacOS() ? SavePlatform.MacOS
        : SavePlatform.Linux;

    /// <summary>Resolves the folder for this process's arguments and environment and creates it.</summary>
    public static string Prepare(IReadOnlyList<string> args) =>
        Prepare(args, Environment.GetEnvironmentVariable, CurrentPlatform);

    /// <summary>Resolves the folder and creates it.</summary>
    public static string Prepare(IReadOnlyList<string> args, Func<string, string?> environment, SavePlatform platform)
    {
        string folder = Resolve(args, environment, platform);
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>The folder the arguments, the environment lookup and the platform choose; touches no disk.</summary>
    public static string Resolve(IReadOnlyList<string> args, Func<string, string?> environment, SavePlatform platform)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(environment);

        string? chosen = FromArguments(args);
        if (chosen is not null)
        {
            return Path.GetFullPath(chosen);
        }

        chosen = NonEmpty(environment(EnvironmentVariable));
        if (chosen is not null)
        {
            return Path.GetFullPath(chosen);
        }

        // XDG asks that a relative value be ignored.
        string? xdg = NonEmpty(environment("XDG_DATA_HOME"));
        if (xdg is not null && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, "tarvok");
        }

        return platform switch
        {
            SavePlatform.Windows => Path.Combine(
                NonEmpty(environment("APPDATA")) ?? Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData),
                "Tarvok"),
            SavePlatform.MacOS => Path.Combine(Home(environment), "Library", "Application Support", "Tarvok"),
            _ => Path.Combine(Home(environment), ".local", "share", "tarvok"),
        };
    }

    /// <summary>The last "--save-dir" given wins; one without a value is ignored.</summary>
    private static string? FromArguments(IReadOnlyList<string> args)
    {
        string? chosen = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            if (arg == Option)
            {
                if (i + 1 < args.Count)
                {
                    chosen = NonEmpty(args[i + 1]) ?? chosen;
                    i++;
                }
            }
            else if (arg.StartsWith(Option + "=", StringComparison.Ordinal))
            {
                chosen = NonEmpty(arg[(Option.Length + 1)..]) ?? chosen;
            }
        }

        return chosen;
    }

    private static string Home(Func<string, string?> environment) =>
        NonEmpty(environment("HOME")) ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    private static string? NonEmpty(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;
}
