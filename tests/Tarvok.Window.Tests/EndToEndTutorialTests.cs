/*
 * Runs the real game as a separate process on a script and checks it from outside, by exit code,
 * output and saved file. Two tests play levels, one from an empty save and one from a save set at
 * level 21; the other two give the game a script that must fail. Each test holds the display
 * connection first, writes its files into a temporary folder, and waits for the game to end before
 * it asserts.
 */
using System.Text.Json;
using Tarvok.Window.Tests.Support;

namespace Tarvok.Window.Tests;

/// <summary>The whole game in its window, driven by a script through the mouse's input path, on a fresh save.</summary>
[Collection(WindowCollection.Name)]
public sealed class EndToEndTutorialTests
{
    private const string TutorialRun = """
        # A fresh save opens on the tutorial.
        expect-log home: menu open, Tutorial, coins 0
        click tarvokBtn
        expect-log home: start level 0 of mode 4
        # The lesson: the first tap opens it (my army), the next shows the enemy, the third gives the board back.
        tap-node 1
        expect-log tutorial: lesson 0 step 0
        click TapCatcher
        expect-log tutorial: lesson 0 step 1
        click TapCatcher
        expect-log tutorial: lesson 0 step 2
        # Hero 10 against enemy 5 on node 1.
        tap-node 1
        expect-log gamePlay: run to node = NodeCircle
        expect-log attribution: LevelPass level=0
        # The win popup comes 6 s after the win and pays 200 coins.
        timeout 12
        expect-log mysdk: popup Show UIWin
        expect-log amount=200 before=0 after=200 des=UIWin Default
        click nextBtn
        expect-log analytics: mode_random_001_start
        click homeBtn
        expect-log home: menu open, Level 1, coins 200
        """;

    /// <summary>
    /// Checks the result twice: the script sees the coins and level in the log and at home, and the
    /// test then reads both from the saved file, which shows that they were stored.
    /// </summary>
    [WindowFact]
    public void A_fresh_save_plays_the_tutorial_wins_200_coins_starts_level_1_and_shows_them_at_home()
    {
        EndToEndDisplay.Hold();
        using var folder = new TempFolder();
        var script = folder.File("tutorial.script");
        File.WriteAllText(script, TutorialRun);
        var save = folder.File("save");

        var result = GameProcess.Run("--script", script, "--save-dir", save, "--width", "540", "--height", "960");

        Assert.True(result.ExitCode == 0, result.Errors + result.Output);
        Assert.Contains("script: done", result.Output, StringComparison.Ordinal);
        var stored = StoredInts(save);
        Assert.Equal(200, stored["game_res_gold"]);
        Assert.Equal(1, stored["game_res_level"]);
    }

    [WindowFact]
    public void A_tap_right_after_a_move_resolves_waits_for_the_board_instead_of_being_lost()
    {
        EndToEndDisplay.Hold();
        using var folder = new TempFolder();
        // Main level 21 is path level 11, past the lessons; its winning line is 1, 2, 4, 5, 7.
        var script = folder.File("level21.script");
        // The five taps follow each other with no wait or expectation between them, so each can
        // fall while the previous move is still resolving. The level is passed if all of them take
        // effect; a lost tap would leave it unfinished until the 20 seconds run out.
        File.WriteAllText(script, """
            click tarvokBtn
            expect-log home: start level 21 of mode 4
            tap-node 1
            tap-node 2
            tap-node 4
            tap-node 5
            tap-node 7
            timeout 20
            expect-log attribution: LevelPass level=21
            """);
        var save = folder.File("save");
        Directory.CreateDirectory(save);
        // Level progress is the single value written, which is enough for the play button to start
        // level 21.
        File.WriteAllText(Path.Combine(save, "tarvok.save"), "{\"format\":1,\"values\":{\"game_res_level\":{\"int\":21}}}");

        var result = GameProcess.Run("--script", script, "--save-dir", save, "--width", "540", "--height", "960");

        Assert.True(result.ExitCode == 0, result.Errors + result.Output);
    }

    /// <summary>
    /// The script is well formed but names a button that does not exist, so it fails while running,
    /// after its one-second timeout. That kind of failure gives exit code 1 and a message among the
    /// errors.
    /// </summary>
    [WindowFact]
    public void A_step_that_never_happens_fails_the_run_with_exit_code_1()
    {
        EndToEndDisplay.Hold();
        using var folder = new TempFolder();
        var script = folder.File("broken.script");
        File.WriteAllText(script, "timeout 1\nclick noSuchButton\n");

        var result = GameProcess.Run("--script", script, "--save-dir", folder.File("save"));

        Assert.Equal(1, result.ExitCode);
        Assert.Contains("no active object named 'noSuchButton'", result.Errors, StringComparison.Ordinal);
    }

    /// <summary>
    /// The second line is not a known step, so the script is refused when it is read. Exit code 2
    /// tells this apart from the 1 of a script that started and failed, and the message names the
    /// line.
    /// </summary>
    [WindowFact]
    public void A_script_that_is_not_one_is_refused_before_the_window_opens()
    {
        EndToEndDisplay.Hold();
        using var folder = new TempFolder();
        var script = folder.File("bad.script");
        File.WriteAllText(script, "click tarvokBtn\nfly away\n");

        var result = GameProcess.Run("--script", script, "--save-dir", folder.File("save"));

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("script line 2: unknown step 'fly'", result.Errors, StringComparison.Ordinal);
    }

    // The saved game's integer keys.
    private static Dictionary<string, int> StoredInts(string saveDir)
    {
        // Searches subfolders too and throws unless there is exactly one save file, so a stray
        // second save cannot be read by mistake.
        var file = Directory.GetFiles(saveDir, "*.save", SearchOption.AllDirectories).Single();
        using var json = JsonDocument.Parse(File.ReadAllText(file));
        var values = new Dictionary<string, int>();
        foreach (var entry in json.RootElement.GetProperty("values").EnumerateObject())
        {
            // Values are stored as an object named after their type, such as {\"int\":21}. Entries
            // of another type are skipped, and asking for one of them later throws for the missing
            // key.
            if (entry.Value.TryGetProperty("int", out var number))
            {
                values[entry.Name] = number.GetInt32();
            }
        }

        return values;
    }
}
