using System.Text;
using Tarvok.Commands;
using Tarvok.Engine.Storage;
using Tarvok.Game.Flow;
using Tarvok.Window.Tests.Support;
using static Tarvok.Window.Tests.VerbRun;

namespace Tarvok.Window.Tests;

/// <summary>A win that could not be saved is not reported as saved, and a win's coins survive a kill before its popup.</summary>
[Collection(WindowCollection.Name)]
public sealed class VerbSaveFaultTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(false, CommandTable.Success, true)]
    [InlineData(true, CommandTable.Failure, false)]
    public void Play_says_whether_the_win_reached_the_save(bool blocked, int code, bool saved)
    {
        var file = folder.File("level.json");
        File.WriteAllText(file, VerbLevels.ArmyThenEnemy(), new UTF8Encoding(false));
        var saves = folder.File("saves");
        if (blocked)
        {
            Directory.CreateDirectory(Path.Combine(saves, FileStore.DefaultFileName + ".tmp", "held"));
        }

        var (exit, output, errors) = Run(Shipped, "play", "--file", file, "--moves", "1,2", "--save-dir", saves);

        Assert.Equal(code, exit);
        Matches($$"""{"outcome":"Win","saved":{{(saved ? "true" : "false")}}}""", Assert.Single(Lines(output)));
        Assert.Equal(blocked, errors.Contains("progress could not be saved", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1.0)]
    [InlineData(PopupSeconds)]
    public void A_win_pays_its_coins_once_whether_or_not_the_popup_came_before_the_end(double secondsAfterWin)
    {
        int beforeReward;
        var saves = folder.File("saves");
        using (var scratch = ScratchContent.WithPathLevel(Shipped, PlayCommand.FileLevel, VerbLevels.ArmyThenEnemy()))
        {
            using (var session = PlaySession.Open(seed: 1, scratch.Store, saveDir: saves))
            {
                session.StartLevel(PlayCommand.FileLevel, GameModeName.PathMenuMode);
                Assert.True(session.Tap(1) && session.Moves.WaitForMove() && session.Tap(2));
                Assert.True(session.RunUntilOver(10));

                // Coins picked up on the way are already in; the popup's come 6 s after the win.
                beforeReward = GameRes.Gold;
                session.Run(secondsAfterWin);
            }

            // The next start: a kill in between lost nothing, and a popup that paid is not paid again.
            using var next = PlaySession.Open(seed: 1, scratch.Store, saveDir: saves);
            Assert.Equal(beforeReward + Game.Ui.UIWin.BaseReward, GameRes.Gold);
            Assert.Equal(0, PendingReward.Coins);
            Assert.Equal(secondsAfterWin < PopupSeconds, next.Log.Exists(l => l.Contains("whose popup never opened", StringComparison.Ordinal)));
        }
    }

    private const double PopupSeconds = 8;
}
