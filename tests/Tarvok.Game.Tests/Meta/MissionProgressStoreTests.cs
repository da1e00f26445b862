/*
 * Plays one seeded bomb mission through the mission controller and a started level, and compares
 * the amount in memory with the amount in the stored JSON. The test seeds the store, loads the
 * missions, starts a level, counts twice and then ends or leaves the level in the way its theory
 * row names. The stored amount has to lag behind until that moment and then match.
 */
using Tarvok.Game.Flow;
using Tarvok.Game.Meta;
using Tarvok.Game.Tests.Flow;
using Tarvok.Game.Tests.GameScene;

namespace Tarvok.Game.Tests.Meta;

/// <summary>When counted mission progress reaches the store: not at the count itself, but at every end or leaving of a level and on closing.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class MissionProgressStoreTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Leave matches these words in its switch. A new word needs its own case there, since any word
    /// without one takes the closing branch.
    /// </summary>
    public static TheoryData<string> Moments => ["win", "lose", "home", "restart", "close"];

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_count_waits_in_memory_and_reaches_the_store_when_the_level_ends_or_is_left(string moment)
    {
        StoredSettings.MissionData = MissionJson.Write(MissionFixture.Document([MissionFixture.Normal(1, MissionType.Bomb, require: 10, gold: 10)]));
        var missions = MissionController.Instance!;
        missions.Load();
        missions.UpdateMission();
        world.Start(0, 1);
        var counted = missions.currentMission[0];
        // The baseline is read after the level has started, so whatever the start itself stores is
        // already part of it.
        int stored = StoredAmount(counted.id);

        missions.VerifyObjForMission(counted.missionType);
        missions.VerifyObjForMission(counted.missionType);

        Assert.Equal(stored + 2, counted.currentAmount);
        Assert.Equal(stored, StoredAmount(counted.id));
        Leave(moment);
        Assert.Equal(stored + 2, StoredAmount(counted.id));
        Assert.False(missions.HasUnsavedProgress);
    }

    private void Leave(string moment)
    {
        switch (moment)
        {
            case "win":
                world.Manager.GameWin(0);
                break;
            case "lose":
                world.Manager.GameLose();
                break;
            case "home":
                world.Manager.OnHome();
                break;
            case "restart":
                world.Manager.Restart(false);
                break;
            default:
                // Only the game is closed; StoredAmount still reads the session's store
                // afterwards.
                world.Game.Dispose();
                break;
        }
    }

    private int StoredAmount(int missionId)
    {
        Assert.True(MissionJson.TryRead(world.Session.Scene.Store.GetString(StoreKeys.MissionData), out var data, out string problem), problem);
        return data.listMission.Single(m => m.id == missionId).currentAmount;
    }
}
