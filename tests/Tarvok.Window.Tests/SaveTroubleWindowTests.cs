using Tarvok.Engine.Storage;
using Tarvok.Game.Flow;
using Tarvok.Window.Tests.Support;

namespace Tarvok.Window.Tests;

/// <summary>The window starts and plays when its save folder cannot be used or the disk fills, and says so once.</summary>
[Collection(WindowCollection.Name)]
public sealed class SaveTroubleWindowTests
{
    public static TheoryData<string> Troubles => ["folder is a file", "log is a folder", "disk full", "read-only save"];

    [WindowTheory]
    [MemberData(nameof(Troubles))]
    public void The_window_plays_a_level_to_its_win_and_says_once_that_progress_cannot_be_saved(string trouble)
    {
        using var folder = new TempFolder();
        var saveDir = folder.File("save");
        using var full = trouble == "disk full" ? FullDisk.At(saveDir) : null;
        bool saveFails = Prepare(saveDir, trouble, full);

        var result = GameProcess.Run("shot", "--mode", "path", "--level", "3", "--moves", "1,2,3", "--after", "8", "--out", folder.File("win.png"), "--save-dir", saveDir);

        Assert.True(result.ExitCode == 0, result.Errors + result.Output);
        Assert.DoesNotContain("   at ", result.Errors, StringComparison.Ordinal);
        Assert.True(File.Exists(folder.File("win.png")));
        Assert.Contains("gamePlay: run to node = ", result.Output, StringComparison.Ordinal);
        Assert.Equal(saveFails ? 1 : 0, Count(result.Output, SaveTrouble.LogPrefix));
        Assert.Equal(saveFails ? 1 : 0, Count(result.Output, "home: notice " + SaveTrouble.Notice));
    }

    // True when the save cannot be written.
    private static bool Prepare(string saveDir, string trouble, FullDisk? full)
    {
        switch (trouble)
        {
            case "folder is a file":
                File.WriteAllText(saveDir, "a file where the folder should be");
                return true;
            case "log is a folder":
                Directory.CreateDirectory(Path.Combine(saveDir, Tarvok.DesktopGame.LogFileName));
                return false;
            case "disk full" when full is { Mounted: true }:
                full.Fill();
                return true;
            case "disk full":
                // Without a small file system to fill, the log at least writes to a device that is always full.
                Directory.CreateDirectory(saveDir);
                File.CreateSymbolicLink(Path.Combine(saveDir, Tarvok.DesktopGame.LogFileName), "/dev/full");
                return false;
            default:
                // A save that cannot be replaced: its temp file's place is taken by a folder the store cannot remove.
                Directory.CreateDirectory(Path.Combine(saveDir, FileStore.DefaultFileName + ".tmp", "held"));
                return true;
        }
    }

    private static int Count(string text, string part)
    {
        int count = 0;
        for (int at = text.IndexOf(part, StringComparison.Ordinal); at >= 0; at = text.IndexOf(part, at + part.Length, StringComparison.Ordinal))
        {
            count++;
        }

        return count;
    }
}
