/*
 * Checks which save folder SaveLocation picks from command-line arguments, environment variables
 * and the platform. Each row of Cases describes those inputs, and the theory turns them into a
 * lookup delegate for Resolve, so a row supplies its own variables. A separate test covers
 * Prepare, which also creates the folder, and relative input.
 */
using Tarvok.Engine.Storage;

namespace Tarvok.Engine.Tests.Storage;

public sealed class SaveLocationTests
{
    private const string Arg = "/saves/from-arg";
    private const string Env = "/saves/from-env";
    /// <summary>
    /// Differs from the .local/share default under Home, so a result tells the XDG branch from the
    /// home fallback.
    /// </summary>
    private const string Xdg = "/home/ada/.data";
    private const string Home = "/home/ada";
    private const string AppData = "/users/ada/roaming";

    /// <summary>
    /// In the third column a bare name takes its stock value, NAME=text sets that text, and a name
    /// left out is unset. "XDG_DATA_HOME= " therefore holds one space, which must count as unset.
    /// </summary>
    public static TheoryData<string, string[], string[], SavePlatform, string> Cases => new()
    {
        { "argument beats everything", ["--save-dir", Arg], ["TARVOK_SAVE_DIR", "XDG_DATA_HOME", "HOME"], SavePlatform.Linux, Arg },
        { "argument with equals", ["--save-dir=" + Arg], ["TARVOK_SAVE_DIR"], SavePlatform.Windows, Arg },
        { "last argument wins", ["--save-dir", "/first", "--save-dir", Arg], [], SavePlatform.Linux, Arg },
        { "dangling option is ignored", ["--save-dir"], ["TARVOK_SAVE_DIR"], SavePlatform.Linux, Env },
        { "empty option value is ignored", ["--save-dir="], ["TARVOK_SAVE_DIR"], SavePlatform.Linux, Env },
        { "environment beats XDG", ["--other"], ["TARVOK_SAVE_DIR", "XDG_DATA_HOME", "HOME"], SavePlatform.Linux, Env },
        { "environment on macOS", [], ["TARVOK_SAVE_DIR", "HOME"], SavePlatform.MacOS, Env },
        { "XDG beats home", [], ["XDG_DATA_HOME", "HOME"], SavePlatform.Linux, Path.Combine(Xdg, "tarvok") },
        { "relative XDG is ignored", [], ["XDG_DATA_HOME=relative/dir", "HOME"], SavePlatform.Linux, Path.Combine(Home, ".local", "share", "tarvok") },
        { "empty environment is unset", [], ["TARVOK_SAVE_DIR=", "XDG_DATA_HOME= ", "HOME"], SavePlatform.Linux, Path.Combine(Home, ".local", "share", "tarvok") },
        { "Linux home", [], ["HOME"], SavePlatform.Linux, Path.Combine(Home, ".local", "share", "tarvok") },
        { "macOS home", [], ["HOME"], SavePlatform.MacOS, Path.Combine(Home, "Library", "Application Support", "Tarvok") },
        { "Windows app data", [], ["HOME", "APPDATA"], SavePlatform.Windows, Path.Combine(AppData, "Tarvok") },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Folder_follows_the_precedence(string because, string[] args, string[] set, SavePlatform platform, string expected)
    {
        var values = new Dictionary<string, string>
        {
            ["TARVOK_SAVE_DIR"] = Env,
            ["XDG_DATA_HOME"] = Xdg,
            ["HOME"] = Home,
            ["APPDATA"] = AppData,
        };
        var environment = new Dictionary<string, string>();
        foreach (var entry in set)
        {
            int eq = entry.IndexOf('=', StringComparison.Ordinal);
            if (eq < 0)
            {
                // A bare name with no stock value throws here, so a misspelt row fails at once.
                environment[entry] = values[entry];
            }
            else
            {
                // "TARVOK_SAVE_DIR=" stores an empty string, so the lookup returns that and not
                // the null of a missing name.
                environment[entry[..eq]] = entry[(eq + 1)..];
            }
        }

        string resolved = SaveLocation.Resolve(args, name => environment.GetValueOrDefault(name), platform);
        Assert.True(expected == resolved, $"{because}: expected {expected}, got {resolved}");
    }

    [Fact]
    public void A_relative_folder_is_made_absolute_and_prepare_creates_it()
    {
        using var temp = new TempFolder();
        // Two levels deep, so Prepare has to create the parent as well.
        string target = Path.Combine(temp.Path, "a", "b");

        string prepared = SaveLocation.Prepare(["--save-dir", target], _ => null, SavePlatform.Linux);
        Assert.Equal(target, prepared);
        Assert.True(Directory.Exists(target));

        // A relative TARVOK_SAVE_DIR is resolved against the current directory, unlike a relative
        // XDG path, which is skipped.
        string relative = SaveLocation.Resolve([], name => name == "TARVOK_SAVE_DIR" ? "rel/saves" : null, SavePlatform.Linux);
        Assert.Equal(Path.GetFullPath("rel/saves"), relative);
    }
}
