/*
 * Plays key levels in the real game as a separate process, steered by a script file. Each test
 * pairs a script with a save text that decides where the home tile leads, and RunScript writes
 * both into a temporary folder, starts the game on them and hands back its exit code and output.
 * The scripts check the flow from inside through expected log lines; the tests then check that the
 * script ran to its end.
 */
using Tarvok.Window.Tests.Support;

namespace Tarvok.Window.Tests;

/// <summary>Key levels in their window, opened from the home tile and the key table and pulled through the mouse's input path: restart, lesson, win, loss, next and home.</summary>
[Collection(WindowCollection.Name)]
public sealed class EndToEndKeyTests
{
    /// <summary>
    /// Needs a save without key progress, since the tile then starts level 0 directly and shows no
    /// table. The longer timeout after the pull covers the time until the win popup.
    /// </summary>
    private const string PinPullRun = """
        expect-log home: menu open, Level 20
        # With no key level played yet the tile opens the first one straight away.
        click btnModeKey
        expect-log home: start level 0 of mode 3
        # A restart goes through a sponsor break, skipped once its timer ends.
        click restartBtn
        expect-log ads: show Interstitial for reset_ingame
        click skipBtn
        expect-log mode_key_000_restart
        pull-key 0
        expect-log gamePlay: clicked = Key
        timeout 12
        expect-log mysdk: popup Show UIWin
        click nextBtn
        expect-log analytics: mode_key_001_start
        click homeBtn
        expect-log home: menu open, Level 20
        """;

    /// <summary>
    /// Needs the save with key progress, so that the tile opens the table and level 5 can be picked
    /// there. The pull is meant to lose: the script waits for the defeat popup.
    /// </summary>
    private const string PrincessLessonRun = """
        expect-log home: menu open, Level 20
        click btnModeKey
        expect-log home: table PIN PULL page 1
        click levelBtn5
        expect-log home: start level 5 of mode 3
        # The first tap opens the princess lesson, the next gives the board back.
        tap-node 1
        expect-log tutorial: lesson 7 step 0
        click TapCatcher
        expect-log tutorial: lesson 7 step 1
        # The pin between the enemies and the princess: they reach her first.
        pull-key 1
        expect-log gamePlay: clicked = Key
        timeout 12
        expect-log mysdk: popup Show UIDefeat
        click homeBtn
        expect-log home: menu open, Level 20
        """;

    // Main level 20 opens the key table.
    private const string SaveText = """{"format":1,"values":{"game_res_level":{"int":20},"PlayTarvok":{"int":1}}}""";

    // And key levels up to 5 played.
    private const string KeyTableSaveText = """{"format":1,"values":{"game_res_level":{"int":20},"game_res_levelMapKey":{"int":6},"PlayTarvok":{"int":1}}}""";

    [WindowFact]
    public void A_key_level_from_its_home_tile_restarts_takes_a_pull_in_the_window_and_leads_on_and_home()
    {
        var result = RunScript(PinPullRun, SaveText);

        // The game's errors and output serve as the failure message, because the failing script
        // step is named there and not in the exit code.
        Assert.True(result.ExitCode == 0, result.Errors + result.Output);
        Assert.Contains("script: done", result.Output, StringComparison.Ordinal);
    }

    [WindowFact]
    public void The_princess_lesson_gives_the_key_board_back_and_a_lost_race_leads_home()
    {
        var result = RunScript(PrincessLessonRun, KeyTableSaveText);

        Assert.True(result.ExitCode == 0, result.Errors + result.Output);
        Assert.Contains("script: done", result.Output, StringComparison.Ordinal);
    }

    private static GameProcess.Result RunScript(string run, string saveText)
    {
        // The display connection has to be held before the game starts, as the game's exit could
        // otherwise reset the X server under the tests that follow.
        EndToEndDisplay.Hold();
        using var folder = new TempFolder();
        var script = folder.File("pins.script");
        File.WriteAllText(script, run);
        var save = folder.File("save");
        // The save directory is created by hand because the save is written into it before the
        // game has run. The returned result carries the exit code and text, so the folder may be
        // deleted before the caller asserts.
        Directory.CreateDirectory(save);
        File.WriteAllText(Path.Combine(save, "tarvok.save"), saveText);
        return GameProcess.Run("--script", script, "--save-dir", save, "--width", "540", "--height", "960");
    }
}
