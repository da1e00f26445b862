using System.Globalization;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Ui;

/// <summary>The level tables: opening one at the page of its reached level, filling the twelve cells, paging.</summary>
public sealed partial class UIController
{
    private readonly List<ButtonLevel> cells = [];

    /// <summary>The object holding the twelve level buttons: the first child of <see cref="settingOption"/>, then its second child.</summary>
    public Transform? LevelGrid => settingOption is { Transform.ChildCount: > 0 } holder && holder.Transform.GetChild(0) is { ChildCount: > 1 } card
        ? card.GetChild(1)
        : null;

    /// <summary>Opens the table of a menu mode at the page of its reached level.</summary>
    public void OpenPanelTabLevel(int mode)
    {
        Click();
        SetActive(panelTableLevel, true);
        SetActive(settingOption, true);
        SetActive(menuUI, false);
        this.mode = mode;

        // An unknown mode keeps the title and page it had and only refills.
        if (MenuModes.Title(mode) is { } title)
        {
            SetText(textNameMode, title);
            pageMission = LevelTable.PageOf(MenuModes.Reached(mode));
        }

        LoadMission(pageMission, mode);
        Scene.Log.Line($"home: table {textNameMode?.Value} page {(pageMission + 1).ToString(CultureInfo.InvariantCulture)}");

        // The table's current level is the one most likely started from it: it is built into the pool next frame.
        int current = MenuModes.Reached(mode);
        Scene.Dispatcher.Enqueue(() => Flow.GameManager.Instance?.WarmUp(current, mode));
    }

    /// <summary>Fills the twelve level buttons of a page: passed below the reached level, current at it, locked above.</summary>
    public void LoadMission(int pageMission, int mode)
    {
        int reached = MenuModes.Reached(mode);
        SetText(textPageMission, (pageMission + 1).ToString(CultureInfo.InvariantCulture));

        // An arrow that would page past either end is not offered.
        SetActive(prevTableLevel?.SceneObject, pageMission > 0);
        SetActive(nextTableLevel?.SceneObject, pageMission < LevelTable.LastPage);
        cells.Clear();
        LevelGrid?.SceneObject.GetComponentsInChildren(cells, includeInactive: true);
        int count = Math.Min(cells.Count, LevelTable.LevelsPerPage);
        for (int i = 0; i < count; i++)
        {
            var cell = cells[i];
            cell.mode = mode;
            cell.SetLevel(LevelTable.LevelAt(pageMission, i));
            var state = LevelTable.StateOf(cell.level, reached);
            cell.status = state != LevelCellState.Locked;
            if ((int)state < bgBtnLevel.Count)
            {
                cell.SetBackground(bgBtnLevel[(int)state]);
            }
        }
    }

    /// <summary>The next page, at most page 83, refilled with the current mode.</summary>
    public void Next()
    {
        Click();
        pageMission = LevelTable.NextPage(pageMission);
        LoadMission(pageMission, mode);
    }

    /// <summary>The previous page, at least page 0, refilled with the current mode.</summary>
    public void Prev()
    {
        Click();
        pageMission = LevelTable.PrevPage(pageMission);
        LoadMission(pageMission, mode);
    }

    /// <summary>Closes the table and the notice and brings the menu back.</summary>
    public void ClosePanelTableLevel()
    {
        Click();
        SetActive(panelTableLevel, false);
        OffNotifUnlockLevel();
        SetActive(menuUI, true);
    }
}
