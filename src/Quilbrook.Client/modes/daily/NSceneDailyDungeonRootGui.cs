/*
 * Drives the daily dungeon's screen: one widget per dungeon, a boss card per difficulty and one
 * reward preview. A choice of day or difficulty is written to the manager's SendData, and the
 * cards are then built from what the manager holds, so the write must come first. The difficulty
 * is also kept here, so that it carries over when another day is chosen. Changing the day runs
 * behind a cover, whose end-of-animation notice calls back into the screen to rebuild it and open
 * the cover again.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>The daily dungeon's screen: the week's dungeons, the chosen one's bosses by difficulty, and its reward.</summary>
public partial class NSceneDailyDungeonRootGui : NSceneRootGuiBase
{
    private const int HelpPage = 19;

    public required NDailyChagePresentGui m_WorldChapterChangePresentGu;

    /// <summary>One for each dungeon, in the table's order.</summary>
    public NDailyObjectGui[] m_DailyObjectList = [];

    /// <summary>One of each for every difficulty, in order.</summary>
    public Toggle[] m_TogglesDifficultySelect = [];
    public NUpdateCardInstInfo[] m_BossMonster = [];

    public required NUpdateCardInstInfo m_RewardCard;
    public required NUpdateItemInfo m_RewardItem;

    /// <summary>
    /// The screen's own copy, which OnClick_SelectSlot and OnClick_SelectDifficulty pass on to
    /// SendData.
    /// </summary>
    private NLevelOfDifficulty m_Difficulty;

    public static NSceneDailyDungeonRootGui? sm_Instance => Current<NSceneDailyDungeonRootGui>.Instance;

    private static NDailyDungeonManager? Manager => NDailyDungeonManager.sm_Instance;
    /// <summary>
    /// Null while there is no manager or no dungeon has been chosen; the cards then stay as they
    /// are.
    /// </summary>
    private static NDailyDungeonData? Chosen => Manager?.SendData.m_selectDaily;

    /// <summary>A day's place in a week that begins on Monday.</summary>
    public static int GetDayOfWeakToIndex(DayOfWeek day) => ((int)day + 6) % 7;

    /// <summary>
    /// Only the weekday counts: a Sunday, numbered 0, gives (0 + 6) % 7 = 6, and a Monday gives 7 %
    /// 7 = 0.
    /// </summary>
    public static int GetDayOfWeakToIndex(DateTime date) => GetDayOfWeakToIndex(date.DayOfWeek);

    /// <summary>Chooses today's dungeon.</summary>
    public void Init_DailyObject()
    {
        UpdateDailyObject();
        // If no widget holds today's dungeon, the marks are reset but the earlier choice stays.
        WidgetOf(NSession.TimeNow.DayOfWeek)?.SelectDaily();
    }

    /// <summary>Unmarks every dungeon. While the free start is there, all but the chosen one are locked.</summary>
    public void UpdateDailyObject()
    {
        foreach (var widget in m_DailyObjectList)
        {
            if (Manager is { CanFreeStart: true })
                widget.LockDaily();
            else
                widget.UnLockDaily();
        }
    }

    public void OnClick_SelectSlot(NDailyDungeonData dungeon)
    {
        if (Manager?.SendData is { } choice)
            (choice.m_selectDaily, choice.m_Difficulty) = (dungeon, m_Difficulty);
        Build_CardInfo();
    }

    /// <summary>A difficulty's toggle has changed; only switching one on counts.</summary>
    public void OnClick_SelectDifficulty(int value)
    {
        if (ToggleOf(value) is not { Value: true })
            return;
        m_Difficulty = (NLevelOfDifficulty)value;
        // Stored before the lookup below, which finds the stage by this difficulty.
        Manager?.SendData.m_Difficulty = m_Difficulty;
        if (Manager?.SendData.GetSeleteStageData() is { } stage)
            Build_RewardInfo(stage);
    }

    /// <summary>Shows an earlier choice again.</summary>
    public void UpdateDifficulty(NDailyDungeonData dungeon, NLevelOfDifficulty difficulty)
    {
        // Resets the marks first, since doing it later would wipe the selection set on the next
        // line.
        UpdateDailyObject();
        WidgetOf(dungeon.DayOfWeek)?.UnLockDailySelect();
        m_Difficulty = difficulty;
        ToggleOf((int)difficulty)?.Value = true;
        // The cards come from the manager's choice; the dungeon argument only decides which widget
        // is marked, so the manager must already hold the same dungeon.
        Build_CardInfo();
    }

    public void UpdateSceneDailyDungeonRootGui() => Build_CardInfo();

    public void Build_CardInfo()
    {
        foreach (var (position, entry) in (Chosen?.stageData ?? []).Index())
        {
            // An entry without a stage is skipped, which leaves the card from the previous build
            // in place.
            if (entry.Stage is not { } stage)
                continue;
            if (entry.difficulty < NLevelOfDifficulty.Max)
                Build_MonsterInfo(stage, m_BossMonster.ElementAtOrDefault((int)entry.difficulty));
            // The reward goes by the position in the list, as the manager's GetStageData does,
            // while the boss card above goes by the entry's own difficulty.
            if (position == (int)m_Difficulty)
                Build_RewardInfo(stage);
        }
    }

    /// <summary>Shows the stage's first enemy that has a class.</summary>
    public void Build_MonsterInfo(NStageData stage, NUpdateCardInstInfo? card)
    {
        // Pairs each card number with the class at the same position and drops pairs with no card
        // or no class. Cards 0, 12, 15 with classes 3, 0, 2 leave only card 15. The query is
        // deferred, so the lookups stop at the first hero found.
        var ranked =
            from troop in stage.m_SpawnWaveTroopList.SelectMany(StageFoes.TroopsOf)
            from member in troop.m_CardList.Zip(troop.m_ClassList)
            where member is (not 0, > 0)
            select NDataManager.sm_Instance?.FindCardData(member.First);
        if (ranked.OfType<NCardData>().FirstOrDefault() is not { } boss || card is null)
            return;
        // A stage that forces no element writes the default, which clears what an earlier stage
        // left on the card.
        card.OverrideAttribute = StageFoes.ForcedElement(stage) ?? default;
        card.Card_Data = boss;
    }

    public void Build_RewardInfo()
    {
        if (Chosen?.stageData.Find(entry => entry.difficulty == m_Difficulty)?.Stage is { } stage)
            Build_RewardInfo(stage);
    }

    public void Build_RewardInfo(NStageData stage) =>
        RewardPreview.Show(stage.m_RewardData, m_RewardItem, m_RewardCard, _ => NUpdateItemInfo.NamePrintType.NameOnly);

    public void OpenGameStartDlg()
    {
        // An entry whose stage is missing still goes to the manager, which tells the player
        // instead of opening the dialog.
        if (Manager?.SendData.GetStageData() is { } entry)
            Manager.OpenStartDailyGameDlg(entry.Stage);
    }

    public void OnClick_Help()
    {
        if (!NHelpInven.OpenWebHelp(HelpPage))
            ComingSoon.Show();
    }

    public void OnClick_ToLobby() => Manager?.ChangeToLobby();

    public void OnClick_WorldChapter() => OnNotify_ChapterChangePresent(covering: false);

    public void ChangeWorldChapter(int position) => OnClick_WorldChapter();

    /// <summary>Closes the cover or, once it is closed, opens it on the chosen day.</summary>
    public void OnNotify_ChapterChangePresent(bool covering)
    {
        if (covering)
        {
            // Falls back to today when the choice has no stage entry; a Wednesday becomes position
            // 2.
            var day = Manager?.SendData.GetStageData() is null ? null : Chosen?.DayOfWeek;
            m_WorldChapterChangePresentGu.m_ToChapter = GetDayOfWeakToIndex(day ?? NSession.TimeNow.DayOfWeek);
            Build_CardInfo();
        }
        m_WorldChapterChangePresentGu.SetChapterChangePresent(!covering, skipIn: false);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_WorldChapterChangePresentGu.Node.Active = false;
        ToggleOf((int)m_Difficulty)?.Value = true;
        // Zip stops at the shorter list, so surplus widgets get no dungeon and WidgetOf cannot
        // find them.
        foreach (var (widget, dungeon) in m_DailyObjectList.Zip(NDataManager.sm_Instance?.DATA_DAILY_DUNGEON_LIST ?? []))
            widget.DungeonData = dungeon;
    }

    /// <summary>
    /// A negative difficulty is taken as the first toggle, and one past the end gives null.
    /// </summary>
    private Toggle? ToggleOf(int difficulty) => m_TogglesDifficultySelect.ElementAtOrDefault(Math.Max(difficulty, 0));

    private NDailyObjectGui? WidgetOf(DayOfWeek day) => Array.Find(m_DailyObjectList, widget => widget.DungeonData?.DayOfWeek == day);
}

/// <summary>The cover that hides the daily dungeon's screen while its day changes.</summary>
public partial class NDailyChagePresentGui : NWorldChapterChangePresentGui
{
    /// <summary>
    /// Called at the end of each half of the change. After covering, the screen is rebuilt out of
    /// sight and the cover told to open; after opening, the cover switches itself off.
    /// </summary>
    public override void OnNotify_EndOfVisible()
    {
        if (m_Covering)
            NSceneDailyDungeonRootGui.sm_Instance?.OnNotify_ChapterChangePresent(covering: true);
        else
            Node.Active = false;
    }
}
