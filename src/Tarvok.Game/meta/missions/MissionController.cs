using Tarvok.Engine.Scene;
using Tarvok.Game.Flow;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Meta;

/// <summary>
/// The missions: loads the stored document (or the built-in one), offers the first five open missions, counts the
/// events of play, and pays claims. Counted events wait in memory until the level ends, the player leaves it (home, a
/// new start) or the game closes, so counting allocates nothing; a claim is stored at once, its coins and new target in one write.
/// </summary>
public sealed class MissionController : Component
{
    /// <summary>The built-in document's resource.</summary>
    public const string BuiltInResource = "mission";

    /// <summary>Where an unreadable stored document is kept aside.</summary>
    public const string SetAsideKey = StoreKeys.MissionData + ".unreadable";

    /// <summary>How many normal missions are offered at once.</summary>
    public const int Offered = 5;

    /// <summary>How much harder and richer a claimed mission becomes.</summary>
    public const int LevelUpFactor = 5;

    /// <summary>The live controller, set when created.</summary>
    public static MissionController? Instance { get; set; }

    /// <summary>The loaded document.</summary>
    public MissionData missionObject { get; private set; } = new();

    /// <summary>The offered normal missions, at most five.</summary>
    public List<Mission> currentMission { get; } = [];

    /// <summary>The main mission in progress.</summary>
    public Mission? currentMainMission { get; private set; }

    /// <summary>Whether counted events wait to be stored.</summary>
    public bool HasUnsavedProgress { get; private set; }

    /// <summary>
    /// Reads the stored document; one too short is replaced by the built-in one, one that does not parse is set aside
    /// first. The document read is stored again in the form saves write, so the buffers saving needs are made here.
    /// </summary>
    public void Load()
    {
        string text = StoredSettings.MissionData;
        string problem = string.Empty;
        if (text.Length >= 6 && MissionJson.TryRead(text, out var stored, out problem))
        {
            Use(stored);
            Save();
            return;
        }

        if (text.Length >= 6)
        {
            KeyValueStore.Instance().setString(SetAsideKey, text);
            Scene.Log.Line($"missions: stored document does not read ({problem}); kept aside, starting from the built-in one");
        }

        string builtIn = Scene.Content.TryLoadText(BuiltInResource) ?? string.Empty;
        if (!MissionJson.TryRead(builtIn, out var fresh, out problem))
        {
            Scene.Log.Line($"missions: built-in document does not read ({problem}); no missions");
            Use(new MissionData());
            return;
        }

        StoredSettings.MissionData = builtIn;
        Use(fresh);
        Save();
    }

    /// <summary>Refills the offered missions, finds the main mission, and lights the badge when something can be claimed.</summary>
    public void UpdateMission()
    {
        foreach (var mission in missionObject.listMission)
        {
            if (currentMission.Count >= Offered)
            {
                break;
            }

            if (!mission.isCompleted && !currentMission.Contains(mission))
            {
                currentMission.Add(mission);
            }
        }

        currentMainMission = missionObject.mainMission.FirstOrDefault(m => !m.isCompleted);
        if (currentMission.Any(m => m.IsDone) || currentMainMission is { IsDone: true })
        {
            ShowBadge(true);
        }
    }

    /// <summary>Counts one event of a kind on every offered mission of that kind.</summary>
    public void VerifyObjForMission(MissionType missionType)
    {
        bool counted = false;
        foreach (var mission in currentMission)
        {
            if (mission.missionType != missionType)
            {
                continue;
            }

            counted = true;
            mission.currentAmount = mission.currentAmount == int.MaxValue ? int.MaxValue : mission.currentAmount + 1;
            if (mission.IsDone)
            {
                ShowBadge(true);
            }
        }

        HasUnsavedProgress |= counted;
    }

    /// <summary>Stores the counted events, when any wait; called at every level end, on leaving a level and on closing.</summary>
    public void SaveProgress()
    {
        if (HasUnsavedProgress)
        {
            Save();
        }
    }

    /// <summary>Pays a reached mission and makes it five times harder and richer; the main mission steps on. False (and nothing paid) when its target is not reached.</summary>
    public bool CompleteMission(Mission mission)
    {
        ArgumentNullException.ThrowIfNull(mission);

        // A second press before the card refreshes finds the target raised and pays nothing.
        if (!mission.IsDone)
        {
            return false;
        }

        KeyValueStore.Instance().Atomically(() =>
        {
            Coins.Add(mission.goldReward, string.Empty);
            mission.requireAmount = Grow(mission.requireAmount);
            mission.goldReward = Grow(mission.goldReward);
            if (currentMainMission is { } main)
            {
                main.currentAmount++;
            }

            Save();
        });
        return true;
    }

    /// <summary>Stores the document.</summary>
    public void CompleteMainMission() => Save();

    /// <summary>Stores the document.</summary>
    public void Save()
    {
        StoredSettings.WriteMissionData(MissionJson.WriteChars(missionObject));
        HasUnsavedProgress = false;
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        Instance = this;
        Load();
        UpdateMission();
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        // Closing the game takes the scene down: what was counted since the last level end goes to the store first.
        SaveProgress();
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private static int Grow(int value) => (int)Math.Min((long)value * LevelUpFactor, int.MaxValue);


    private static void ShowBadge(bool on) => UIController.Instance?.iconMsCompleted?.SetActive(on);

    private void Use(MissionData data)
    {
        missionObject = data;
        HasUnsavedProgress = false;
        currentMission.Clear();
        currentMainMission = null;
    }
}
