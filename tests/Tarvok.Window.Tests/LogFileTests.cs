/*
 * Runs the game as a separate process for ten frames with its own save folder, then reads the log
 * file from that folder and looks for the home screen's line.
 */
using Tarvok.Window.Tests.Support;

namespace Tarvok.Window.Tests;

/// <summary>The game's log lines also land in a file beside the save.</summary>
[Collection(WindowCollection.Name)]
public sealed class LogFileTests
{
    [WindowFact]
    public void A_window_run_writes_its_log_lines_to_the_save_folder()
    {
        using var folder = new TempFolder();
        var saveDir = folder.File("save");

        var result = GameProcess.Run("shot", "--out", folder.File("home.png"), "--frames", "10", "--save-dir", saveDir);

        // Checked before the log is read, so a failed run reports the process's own errors rather
        // than a missing file.
        Assert.True(result.ExitCode == 0, result.Errors);
        var log = File.ReadAllText(Path.Combine(saveDir, DesktopGame.LogFileName));
        Assert.Contains("home: menu open, Tutorial, coins 0", log, StringComparison.Ordinal);
    }
}
