/*
 * Plays one long session of the real game and then audits the save it leaves behind. Seed prepares
 * a save in which one more step completes each goal, the script earns coins and spends them, opens
 * chests, claims a mission and opens its gift, and the test reopens the store once the process has
 * ended. The order matters: the seed must be on disk before the launch, and each script step
 * relies on the coins, keys or popups produced by those before it.
 */
using System.Text.Json;
using Tarvok.Engine.Core;
using Tarvok.Engine.Storage;
using Tarvok.Game.Flow;
using Tarvok.Game.Meta;
using Tarvok.Window.Tests.Support;

namespace Tarvok.Window.Tests;

/// <summary>The meta game in its window: coins won buy a hat, keys picked up open the chest room, a met mission is claimed and its gift opened.</summary>
[Collection(WindowCollection.Name)]
public sealed class EndToEndMetaTests
{
    // The save starts with one chest key kept, "Recruit 10 soldier squads" at 9 and the main mission one claim short.
    private static string Script(string shots) => $"""
        expect-log home: menu open, Tutorial, coins 0
        click tarvokBtn
        # The tutorial's lesson, then its one fight.
        tap-node 1
        expect-log tutorial: lesson 0 step 0
        click TapCatcher
        expect-log tutorial: lesson 0 step 1
        click TapCatcher
        expect-log tutorial: lesson 0 step 2
        tap-node 1
        timeout 12
        expect-log mysdk: popup Show UIWin
        click nextBtn
        wait 3
        # Level 1 after its lesson: the soldiers on node 1 count for the mission; its road holds the second key.
        tap-node 1
        expect-log tutorial: lesson 1 step 0
        click TapCatcher
        expect-log tutorial: lesson 1 step 1
        tap-node 1
        wait 4
        tap-node 2
        expect-log mysdk: popup Show UIWin
        click closeBtn
        # Three keys: the chest room opens on the way home.
        timeout 8
        wait 2.5
        click Chest0
        click Chest1
        click Chest2
        click getMoreKeysButton
        wait 5.5
        click SponsorCard/claimBtn
        click Chest3
        click Chest4
        wait 1
        shot {shots}/chests.png
        click ChestRoom/skipButton
        wait 4.5
        shot {shots}/bonus.png
        click BonusPanel/Card/skipButton
        expect-log home: menu open
        click btnShop
        click shopHat/Cards/Card2/btnSelect
        wait 0.5
        shot {shots}/shop.png
        click closeShop
        click btnMission
        click holderItem/Mission3/claimBtn
        wait 1.5
        click openGiftMissionBtn
        click getGiftBtn
        wait 2
        shot {shots}/gift.png
        click getGiftBtn
        wait 1
        click btnCloseMission
        click tarvokBtn
        wait 3
        shot {shots}/level.png
        """;

    /// <summary>
    /// Follows the rewards from screen to save: the hat and weapon worn, the mission list, the keys
    /// and the coins are all read from the store after the run.
    /// </summary>
    [WindowFact]
    public void Winning_buys_a_hat_worn_in_the_next_level_and_the_chests_mission_and_gift_pay_what_they_show()
    {
        EndToEndDisplay.Hold();
        using var folder = new TempFolder();
        var save = folder.File("save");
        Seed(save);
        var script = folder.File("meta.script");
        // The temporary folder's path is built into the script, so the screenshots land next to it
        // and are deleted with it.
        File.WriteAllText(script, Script(folder.Path));

        var result = GameProcess.Run("--script", script, "--save-dir", save, "--width", "540", "--height", "960");

        Assert.True(result.ExitCode == 0, result.Errors + result.Output);
        var store = FileStore.Open(save, new Logger());
        // The hat bought from the shop card must be both unlocked and worn: 1 in its unlock key,
        // and 2 as the current hat.
        Assert.Equal((1, 2), (store.GetInt(DataHats.UnlockKey(2)), store.GetInt(StoreKeys.HatData)));
        // The test does not fix which weapon the gift holds. It reads the worn weapon from the
        // save, requires one other than 0, and checks that this same weapon is unlocked.
        int gift = store.GetInt(StoreKeys.WeaponData);
        Assert.NotEqual(0, gift);
        Assert.Equal(1, store.GetInt(DataWeapons.UnlockKey(gift)));
        Assert.True(MissionJson.TryRead(store.GetString(StoreKeys.MissionData), out var missions, out _));
        // Claiming moves the mission on to its next goal, 50 squads for 600 coins. The main
        // mission, seeded at 4, was filled by that claim and is back at 0 after its gift was
        // opened.
        Assert.Equal((50, 600), (missions.listMission[3].requireAmount, missions.listMission[3].goldReward));
        Assert.Equal(0, missions.mainMission[0].currentAmount);
        Assert.Equal(0, store.GetInt(StoreKeys.ChestKeys));

        // Coins: two wins, five chests of 100 to 149 (one of them may hold the hat instead), the bonus, the mission; less the hat.
        int gold = store.GetInt(StoreKeys.Gold);
        // The low end is 770: 400 for the wins, four chests at 100 with the hat in the fifth, a
        // bonus of 50 and 120 for the mission, less 200 for the hat. The high end is 1137, with
        // five chests at 149 making 745 and a bonus of 70.
        Assert.InRange(gold, 400 + 400 + 50 + 120 - 200, 400 + 745 + 70 + 120 - 200 + 2);
        // Checks that each screenshot was written, not what it shows.
        Assert.All(new[] { "chests", "bonus", "shop", "gift", "level" }, name => Assert.True(File.Exists(folder.File(name + ".png")), name));
    }

    /// <summary>
    /// Starts from the mission file that ships with the build and changes two counters, so the
    /// goals and rewards stay those of the game. At 9 of 10 squads, the soldiers met in level 1
    /// complete the mission.
    /// </summary>
    private static void Seed(string save)
    {
        var store = FileStore.Open(save, new Logger());
        using var missions = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "mission.json")));
        Assert.True(MissionJson.TryRead(missions.RootElement.GetRawText(), out var data, out _));
        data.listMission[3].currentAmount = 9;
        data.mainMission[0].currentAmount = 4;
        store.SetString(StoreKeys.MissionData, MissionJson.Write(data));
        store.SetInt(StoreKeys.ChestKeys, 1);
    }
}
