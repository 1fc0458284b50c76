using Quilbrook.App;
using Quilbrook.Social;
using static Quilbrook.Events.NAchieveInven;
using static Quilbrook.Social.NAchieveType;

namespace Quilbrook.Events;

/// <summary>
/// The achievements of one period or kind at a time: six tabs with marks where a reward waits, the countdown to the period's
/// reset, and a row for each achievement, those waiting for their reward first.
/// </summary>
public partial class NAchieveDlgGui : NGuiBase, IAchieveList
{
    public enum AchieveTab
    {
        None = -1,
        Day,
        Weeks,
        Month,
        Normal,
        Adventure,
        Event,
        Max,
    }

    private const float ShowUpDelay = 0.1f;
    private const float ShowUpStep = 0.05f;

    /// <summary>Each indexed by its tab.</summary>
    public Node?[] m_NewMarks = [];
    public Toggle?[] m_Toggles = [];

    public required ScrollView m_ScrollView;
    public required Grid m_Grid;
    public required Template m_Child;

    /// <summary>What the list says while the open tab has no achievements.</summary>
    public required Node m_Empty;

    /// <summary>The achievement of the whole day or week, above the list.</summary>
    public required NAchieveObjectGui m_AchieveClearDateAll;
    public required Node m_AchieveNotice;
    public required NUTCTimerGui m_Timer;
    public readonly List<AchieveInstance> m_Units = [];

    public static NAchieveDlgGui? sm_Instance => Current<NAchieveDlgGui>.Instance;

    /// <summary>The kinds that a tab lists, and the kind of its whole-period row.</summary>
    private static (NAchieveType[] Listed, NAchieveType? Whole) KindsOf(AchieveTab tab) =>
        tab switch
        {
            AchieveTab.Day => ([Daily], DailyAll),
            AchieveTab.Weeks => ([Weekly], WeeklyAll),
            AchieveTab.Month => ([Monthly], null),
            AchieveTab.Normal => ([Normal], null),
            AchieveTab.Adventure => ([Adventure], null),
            AchieveTab.Event => ([NAchieveType.Event], null),
            _ => ([], null),
        };

    /// <summary>The tab on which an achievement of a kind is shown.</summary>
    public static AchieveTab TabOf(NAchieveType type) =>
        type switch
        {
            Normal => AchieveTab.Normal,
            Daily or DailyAll => AchieveTab.Day,
            Weekly or WeeklyAll => AchieveTab.Weeks,
            Monthly => AchieveTab.Month,
            Adventure => AchieveTab.Adventure,
            NAchieveType.Event => AchieveTab.Event,
            _ => AchieveTab.None,
        };

    protected override void OnStart()
    {
        base.OnStart();
        if (GetTabByNew() is not AchieveTab.None and var waiting)
            TryAchievePage = waiting;
        SetTryToggle((int)TryAchievePage);
        UpdateGui();
    }

    /// <summary>The tab of the first achievement that waits for its reward.</summary>
    public static AchieveTab GetTabByNew() =>
        sm_Store
            ?.m_AchieveInstances.Where(inst => inst.State == NAchieveState.Complete)
            .Select(inst => TabOf(inst.AchieveType))
            .FirstOrDefault(tab => tab != AchieveTab.None, AchieveTab.None)
        ?? AchieveTab.None;

    private static NAchieveInven? sm_Store => NAchieveInven.sm_Instance;

    public void SetTryToggle(int index)
    {
        if (index >= 0 && m_Toggles.ElementAtOrDefault(index) is { } toggle)
            toggle.Value = true;
    }

    public void SetTryToggle(AchieveTab tab) => SetTryToggle((int)tab);

    public void ChangeToggle(int index)
    {
        if (m_Toggles.ElementAtOrDefault(index) is not { Value: true } || (AchieveTab)index == TryAchievePage)
            return;
        TryAchievePage = (AchieveTab)index;
        UpdateGui();
    }

    /// <summary>Lists the achievements of the open tab.</summary>
    public void UpdateGui()
    {
        UnActiveChild(m_Grid);
        m_Units.Clear();
        var (listed, whole) = KindsOf(TryAchievePage);
        if (listed.Length == 0)
            return;
        m_AchieveClearDateAll.Node.Active = whole is not null;
        m_AchieveNotice.Active = whole is null;
        foreach (var inst in sm_Store?.m_AchieveInstances ?? [])
        {
            if (inst.m_Data is not { } row || (!listed.Contains(row.m_AchieveType) && row.m_AchieveType != whole))
                continue;
            if (inst.DetailStep is not { } step)
                Logs.Log("Can not found detail step");
            else if (step.m_DetailData is null)
                Logs.Log("Can not found DetailData");
            else if (row.m_AchieveType == whole)
                m_AchieveClearDateAll.Show(inst, inst.Step, (int)inst.Data_ID);
            else
                m_Units.Add(inst);
        }
        ShowRows();
    }

    /// <summary>The redraw after a reward was taken: the same achievements in their new order, at the same scroll.</summary>
    public void UpdateGui(uint[]? take)
    {
        if (take is null)
            return;
        var scrolled = m_ScrollView.Fraction;
        UnActiveChild(m_Grid);
        ShowRows();
        m_ScrollView.Fraction = scrolled;
        if (m_AchieveClearDateAll.Node.Active)
            m_AchieveClearDateAll.UpdateGui();
    }

    private void ShowRows()
    {
        m_Units.Sort(UnitSort);
        var rows = FillChildren<NAchieveObjectGui, AchieveInstance>(
            m_Grid.Node,
            m_Child,
            m_Units,
            (row, inst) => row.Show(inst, inst.Step, (int)inst.Data_ID)
        );
        for (var position = 0; position < rows.Count; position++)
        {
            rows[position].Node.SiblingIndex = position;
            rows[position].InitShowUp();
            rows[position].StartRoutine(rows[position].ShowUpCo(ShowUpDelay + ShowUpStep * position));
        }
        m_Empty.Active = rows.Count == 0;
        m_ScrollView.ResetPosition();
        UpdateNewMark();
    }

    public void UpdateNewMark()
    {
        foreach (var mark in m_NewMarks)
            mark?.Active = false;
        foreach (var inst in sm_Store?.m_AchieveInstances ?? [])
            if (
                inst is { m_Data: not null, State: NAchieveState.Complete }
                && m_NewMarks.ElementAtOrDefault((int)TabOf(inst.AchieveType)) is { } mark
            )
                mark.Active = true;
    }

    /// <summary>Rewards waiting first, then those under way, then those taken; the further along first, then by number.</summary>
    public static int UnitSort(AchieveInstance s1, AchieveInstance s2)
    {
        var byState = Rank(s1.State).CompareTo(Rank(s2.State));
        if (byState != 0 || s1.State == NAchieveState.Rewarded)
            return byState;
        var byProgress = Progress(s2).CompareTo(Progress(s1));
        return byProgress != 0 ? byProgress : (s1.m_Data?.m_AchieveDataIndex ?? 0).CompareTo(s2.m_Data?.m_AchieveDataIndex ?? 0);

        static int Rank(NAchieveState state) =>
            state switch
            {
                NAchieveState.Complete => 0,
                NAchieveState.None => 1,
                _ => 2,
            };
    }

    /// <summary>How far an achievement has come, from 0 to 1.</summary>
    public static float Progress(AchieveInstance inst)
    {
        if (inst.m_Data is not { } row)
            return 0;
        row.GetAchieveProgress(inst.Unit, out var count, out var goal);
        return goal == 0 ? 0 : Maths.Clamp01((float)count / goal);
    }

    protected override void OnFrame()
    {
        if (sm_Store is null)
            return;
        (m_Timer.Node.Active, m_Timer.m_TimeType) = TryAchievePage switch
        {
            AchieveTab.Day => (true, NUTCTimerGui.NTimeType.AddDay),
            AchieveTab.Weeks => (true, NUTCTimerGui.NTimeType.NextDayOfTheWeek),
            AchieveTab.Month => (true, NUTCTimerGui.NTimeType.AddMonth),
            _ => (false, m_Timer.m_TimeType),
        };
        (m_Timer.m_Day, m_Timer.m_DayOfWeek, m_Timer.m_Month) = (1, DayOfWeek.Monday, 1);
    }
}
