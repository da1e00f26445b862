using Tarvok.Window.Tests.Support;

namespace Tarvok.Window.Tests;

/// <summary>A key level in its window, opened from its home tile and pulled through the mouse's input path, then the next one and home.</summary>
[Collection(WindowCollection.Name)]
public sealed class EndToEndKeyTests
{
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

    // Main level 20 opens the key table.
    private const string SaveText = """{"format":1,"values":{"game_res_level":{"int":20},"PlayTarvok":{"int":1}}}""";

    [WindowFact]
    public void A_key_level_from_its_home_tile_restarts_takes_a_pull_in_the_window_and_leads_on_and_home()
    {
        EndToEndDisplay.Hold();
        using var folder = new TempFolder();
        var script = folder.File("pins.script");
        File.WriteAllText(script, PinPullRun);
        var save = folder.File("save");
        Directory.CreateDirectory(save);
        File.WriteAllText(Path.Combine(save, "tarvok.save"), SaveText);

        var result = GameProcess.Run("--script", script, "--save-dir", save, "--width", "540", "--height", "960");

        Assert.True(result.ExitCode == 0, result.Errors + result.Output);
        Assert.Contains("script: done", result.Output, StringComparison.Ordinal);
    }
}
