/*
 * Shows one weekday's dungeon and lets the player choose it. Assigning DungeonData redraws the
 * name and picture, and SelectDaily passes the choice to the screen, which records it in the
 * manager. The screen also drives the lock and selection marks through the three methods at the
 * end.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>One day's dungeon on the daily dungeon's screen.</summary>
public partial class NDailyObjectGui : Component
{
    /// <summary>The hero row that lends each day its picture. Without one, the template's picture stays.</summary>
    private static readonly Dictionary<DayOfWeek, int> DayHeroes = new()
    {
        [DayOfWeek.Monday] = 9023,
        [DayOfWeek.Tuesday] = 9003,
        [DayOfWeek.Wednesday] = 9013,
        [DayOfWeek.Thursday] = 9053,
        [DayOfWeek.Friday] = 9043,
        [DayOfWeek.Saturday] = 9063,
    };

    public required Label m_txDailyName;
    public required Sprite m_spDaily;
    public required Node m_Lock;
    public required Node m_spSelect;

    /// <summary>
    /// Null until the screen assigns a dungeon; until then, drawing and selecting do nothing.
    /// </summary>
    private NDailyDungeonData? m_dungeondata;

    public NDailyDungeonData? DungeonData
    {
        get => m_dungeondata;
        set
        {
            m_dungeondata = value;
            UpdateDungeonInfo();
        }
    }

    public void UpdateDungeonInfo()
    {
        if (m_dungeondata is null)
            return;
        m_txDailyName.Text = m_dungeondata.GetDayOfWeekNS();
        if (DayHeroes.TryGetValue(m_dungeondata.DayOfWeek, out var hero))
            NDataManager.sm_Instance?.FindCardData(hero)?.ShowPortrait(m_spDaily);
    }

    /// <summary>While the free start is there, only today's dungeon can be chosen.</summary>
    public void SelectDaily()
    {
        if (m_dungeondata is null)
            return;
        if (NDailyDungeonManager.sm_Instance is { CanFreeStart: true } && m_dungeondata.DayOfWeek != NSession.TimeNow.DayOfWeek)
        {
            NOkMessageBox.Notify("Message_DailyDungeon_001");
            return;
        }
        // The order matters: this call resets the marks on all the screen's widgets, this one
        // included, so UnLockDailySelect has to come last or the selection would be wiped.
        NSceneDailyDungeonRootGui.sm_Instance?.UpdateDailyObject();
        NSceneDailyDungeonRootGui.sm_Instance?.OnClick_SelectSlot(m_dungeondata);
        UnLockDailySelect();
    }

    /// <summary>
    /// The three methods set both nodes together, so a widget is locked, open or selected, and
    /// never locked and selected at once.
    /// </summary>
    public void LockDaily() => (m_Lock.Active, m_spSelect.Active) = (true, false);

    public void UnLockDaily() => (m_Lock.Active, m_spSelect.Active) = (false, false);

    public void UnLockDailySelect() => (m_Lock.Active, m_spSelect.Active) = (false, true);
}
