/*
 * Drives the mission controller through a MetaWorld: the first offer, counting, claiming,
 * reloading and the gift on the mission panel. Tests that need their own missions write a document
 * to StoredSettings.MissionData and then call Load before UpdateMission, so that the offer is
 * rebuilt from the new document. The controller and the settings are reached through static
 * members and are therefore shared by whatever runs at the same time.
 */
using Tarvok.Game.Flow;
using Tarvok.Game.Meta;
using Tarvok.Game.Tests.Flow;

namespace Tarvok.Game.Tests.Meta;

/// <summary>
/// xUnit runs the classes of one collection one after another, which keeps two tests from using the
/// game's static state at once.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class MissionTests
{
    [Fact]
    public void A_fresh_start_stores_the_built_in_document_and_offers_its_first_five_missions()
    {
        using var world = new MetaWorld();
        var missions = MissionController.Instance!;

        Assert.Equal([0, 1, 2, 3, 4], missions.currentMission.Select(m => m.id));
        Assert.All(missions.currentMission, m => Assert.Equal(0, m.currentAmount));
        Assert.True(missions.missionObject.listMission.Count >= 8);
        // Distinct and Order reduce the missions to the kinds they use, in the order
        // Enum.GetValues gives them. Equality therefore means that each kind has at least one
        // mission.
        Assert.Equal(Enum.GetValues<MissionType>(), missions.missionObject.listMission.Select(m => m.missionType).Distinct().Order());
        Assert.Equal(100, missions.currentMainMission!.id);
        Assert.True(MissionJson.TryRead(StoredSettings.MissionData, out _, out _));
    }

    [Fact]
    public void A_reached_mission_lights_the_badge_pays_once_and_grows_five_times_keeping_its_progress()
    {
        using var world = Seeded(MissionFixture.Normal(1, MissionType.KillBoss, require: 3, gold: 40, current: 2));
        var missions = MissionController.Instance!;
        var boss = missions.currentMission[0];

        // The mission starts at 2 of 3, so this count reaches it and lights the badge. The next
        // one takes it to 4, past the requirement, to show that the surplus is kept.
        missions.VerifyObjForMission(MissionType.KillBoss);
        Assert.True(world.Session.Game.Home.iconMsCompleted!.ActiveSelf);
        missions.VerifyObjForMission(MissionType.KillBoss);
        Assert.True(missions.CompleteMission(boss));
        // After the first claim the mission stands at 4 of 15, so a second claim is refused.
        Assert.False(missions.CompleteMission(boss));

        // The claim multiplies the requirement and the reward by five, 3 to 15 and 40 to 200, and
        // leaves the amount at 4.
        Assert.Equal((4, 15, 200), (boss.currentAmount, boss.requireAmount, boss.goldReward));
        // The payment is the reward from before the growth, 40 and not 200.
        Assert.Equal(40, GameRes.Gold);
        Assert.Equal(1, missions.currentMainMission!.currentAmount);
        Assert.True(MissionJson.TryRead(StoredSettings.MissionData, out var stored, out _));
        Assert.Equal(15, stored.listMission[0].requireAmount);
    }

    [Fact]
    public void A_claim_waiting_in_the_save_lights_the_home_badge_at_start()
    {
        var folder = Directory.CreateTempSubdirectory("tarvok-missions-").FullName;
        try
        {
            using (var first = new MetaWorld(saveDir: folder))
            {
                // The mission is stored at 2 of 2, reached but not claimed. Neither Load nor
                // UpdateMission is called in this test, so the badge can only be lit by the start
                // of the second world.
                StoredSettings.MissionData = MissionJson.Write(MissionFixture.Document([MissionFixture.Normal(1, MissionType.Bomb, 2, 10, current: 2)]));
            }

            using var reopened = new MetaWorld(saveDir: folder);
            Assert.True(reopened.Session.Game.Home.iconMsCompleted!.ActiveSelf);
        }
        finally
        {
            // The reopened world is disposed when the try block ends, which is before this
            // deletion.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void One_event_advances_every_offered_mission_of_its_kind_and_no_other()
    {
        using var world = Seeded(
            MissionFixture.Normal(1, MissionType.SaveArmy, 10, 10),
            MissionFixture.Normal(2, MissionType.SaveArmy, 20, 10),
            MissionFixture.Normal(3, MissionType.Bomb, 5, 10));

        MissionController.Instance!.VerifyObjForMission(MissionType.SaveArmy);

        Assert.Equal([1, 1, 0], MissionController.Instance.currentMission.Select(m => m.currentAmount));
    }

    /// <summary>
    /// The rows are text that is not JSON, valid JSON with both lists empty, and a mission whose
    /// requireAmount is 0.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("{\"listMission\":[],\"mainMission\":[]}")]
    [InlineData("{\"listMission\":[{\"id\":1,\"requireAmount\":0,\"missionType\":0}],\"mainMission\":[{\"id\":2,\"requireAmount\":5}]}")]
    public void A_stored_document_that_does_not_read_is_kept_aside_and_the_built_in_one_used(string stored)
    {
        using var world = new MetaWorld();
        StoredSettings.MissionData = stored;
        var missions = MissionController.Instance!;

        missions.Load();
        missions.UpdateMission();

        // The rejected text is kept unchanged under its own key, so replacing the document does
        // not lose it.
        Assert.Equal(stored, world.Store.GetString(MissionController.SetAsideKey));
        Assert.Equal(5, missions.currentMission.Count);
    }

    [Fact]
    public void The_document_survives_the_store_in_its_stored_form()
    {
        var data = MissionFixture.Document([MissionFixture.Normal(7, MissionType.Bomb, 3, 50, current: 2)]);
        data.listMission[0].isCompleted = true;

        string json = MissionJson.Write(data);

        // Pins the field names, their order and the writing of enums as numbers, Bomb being 4.
        // Renaming or reordering a field changes the stored form and fails here.
        Assert.StartsWith(
            "{\"listMission\":[{\"description\":\"Mission 7\",\"id\":7,\"isCompleted\":true,\"currentAmount\":2,\"requireAmount\":3,\"goldReward\":50,\"missionType\":4,\"rewardObject\":0}],\"mainMission\":[",
            json,
            StringComparison.Ordinal);
        Assert.True(MissionJson.TryRead(json, out var back, out _));
        // Comparing the two texts also covers the main missions, which the prefix above leaves
        // open.
        Assert.Equal(json, MissionJson.Write(back));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_gift_gives_a_weapon_not_owned_or_weapon_0_when_all_are_and_resets_the_main_steps(bool allOwned)
    {
        using var world = new MetaWorld();
        var weapons = ShopCatalogueReader.Weapons(world.Session.Scene.Content);
        // With allOwned false only the even weapons are unlocked, so the gift has to be odd.
        // Weapon 0 is among the unlocked ones and can then only mean that nothing was left to
        // give.
        foreach (var w in weapons.listDataWeapons.Where(w => allOwned || w.index % 2 == 0))
        {
            DataWeapons.UnlockWeapon(w.index);
        }

        var missions = MissionController.Instance!;
        // A value other than 0 is needed for the reset to be visible.
        missions.currentMainMission!.currentAmount = 5;
        world.Session.Game.Home.OpenMission();
        world.Session.Host.Step();
        var panel = world.Session.Scene.FindObjectOfType<MissionPanel>()!;

        panel.OpenGiftPanel();
        panel.OpenGift();
        panel.OpenGift();
        world.Session.Run(1);

        int gift = panel.randomWeapon;
        Assert.Equal(allOwned, gift == 0);
        Assert.True(allOwned || gift % 2 == 1);
        // The gift is also put into the hero's hand: the worn index follows it in both rows.
        Assert.Equal(allOwned ? 0 : gift, DataWeapons.GetIndexWeapon());
        Assert.Equal(0, missions.currentMainMission.currentAmount);
        Assert.Equal(1, panel.countOnButton);
        Assert.Equal(MissionPanel.GetCaption, Tarvok.Game.Ui.UiKit.Caption(panel.getGiftBtn!)!.Value);
    }

    /// <summary>
    /// A fresh world has already taken up the built-in document, so the seed is written after the
    /// world is built and the controller is made to read again. The caller owns the returned world
    /// and disposes it.
    /// </summary>
    private static MetaWorld Seeded(params Mission[] normal)
    {
        var world = new MetaWorld();
        StoredSettings.MissionData = MissionJson.Write(MissionFixture.Document([.. normal]));
        MissionController.Instance!.Load();
        MissionController.Instance.UpdateMission();
        return world;
    }
}
