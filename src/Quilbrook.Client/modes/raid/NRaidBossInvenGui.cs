using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>The list of raid bosses, in two tabs: those still to fight, and those that have ended.</summary>
public partial class NRaidBossInvenGui : NAddScrollViewItem, IRaidBossList
{
    public enum RaidToggleType
    {
        RT_PROGRESS,
        RT_END,
    }

    /// <summary>How long the list that the server gave counts as fresh.</summary>
    private const float ReflashSeconds = 5;

    /// <summary>The raid chosen last while it had not ended; the raid event's page sets it too.</summary>
    public static ulong sm_LastSelectProgressRaid;

    public readonly List<NUpdateRaidBossInfo> m_RaidInfoList = [];

    public bool m_ReflashCheck;

    public required Label m_lbAttackCount;
    public required Button m_btnAttak;

    /// <summary>By <see cref="RaidToggleType"/>.</summary>
    public Toggle[] m_ToggleSort = [];

    public Label[] m_lbRaid = [];
    public Label[] m_lbEndRaid = [];
    public required Node m_objRewardCheck;

    /// <summary>Says why the tab lists no boss.</summary>
    public Node? m_objEmpty;

    public static NRaidBossInvenGui? sm_Instance => Current<NRaidBossInvenGui>.Instance;

    public List<NUpdateRaidBossInfo> RaidInfoList => m_RaidInfoList;

    public NUpdateRaidBossInfo? FindRaidInfo(ulong raidSeq) => m_RaidInfoList.Find(row => row.m_RaidInfo?.RaidSeq == raidSeq);

    public void OnChange_RaidSort(int tab)
    {
        if (m_ToggleSort.ElementAtOrDefault(tab) is { Value: true })
            UpdateRaidInfoGui((RaidToggleType)tab);
    }

    /// <summary>Asks for the list at most once in five seconds; in between the stored raids are sorted again.</summary>
    public void UpdateRaidInfoGui(RaidToggleType tab)
    {
        if (NSession.sm_Session is not { } session)
            return;
        if (m_ReflashCheck)
        {
            UpdateSortInven(tab);
            return;
        }
        session.StartRoutine(session.Process_RaidInfoList(tab));
        m_ReflashCheck = true;
        CallLater(ReflashSeconds, ReflashTime);
    }

    public void ReflashTime() => m_ReflashCheck = false;

    public void UpdateRaidInven(List<NetRaidInfo> list, RaidToggleType tab)
    {
        NRaidInven.sm_Instance?.AddRaidData(list);
        UpdateSortInven(tab);
    }

    public void UpdateSortInven(RaidToggleType tab)
    {
        if (NRaidInven.sm_Instance is not { } raids)
            return;
        var sorted = raids.SortRaidInfo(tab);
        if (sorted.Count == 0)
            return;

        UpdateRaidInfo(sorted, tab);
        var listed = sorted.Where(raid => raid.m_RaidDtata is not null).ToList();
        var running = listed.Count(raid => raid.m_RaidDtata!.IsProgress != RaidProgress.End);
        foreach (var label in m_lbRaid)
            label.Text = $"{NUtil.Localize("Raid_Progress_Boss")}({running})";
        foreach (var label in m_lbEndRaid)
            label.Text = $"{NUtil.Localize("Raid_End_Boss")}({listed.Count - running})";
        m_objRewardCheck.Active = listed.Exists(raid => raid.m_RaidDtata is { IsProgress: RaidProgress.End, CanRecvReward: true });
        ShowAttackCount(FindRaidInfo(raids.m_SelectRaidSeq));
        ResetPosition();
        OpenRaidInfo(tab, raids);
    }

    public void SetAttackButton(bool enable) => m_btnAttak.Enabled = enable;

    /// <summary>Marks one row as chosen, or none, and shows its attacks.</summary>
    public void UpdateSelect(NUpdateRaidBossInfo? row)
    {
        var counted = row ?? (NRaidInven.sm_Instance is { } raids ? FindRaidInfo(raids.m_SelectRaidSeq) : null);
        ShowAttackCount(counted);
        foreach (var each in m_RaidInfoList)
            each.ShowSelect(each == row);
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetAttackButton(false);
        if (NRaidInven.sm_Instance is { } raids && raids.TakeAskedAhead(out var since, out var answer))
            TakeOverAsk(since, answer);
        else
            UpdateRaidInfoGui(RaidToggleType.RT_PROGRESS);
    }

    /// <summary>The scene's load asked for the list as the start would have, and its answer, if it has come, is shown in this frame.</summary>
    private void TakeOverAsk(float secondsSince, WebPacket.RaidInfo.Response? answer)
    {
        m_ReflashCheck = true;
        CallLater(Math.Max(ReflashSeconds - secondsSince, 0), ReflashTime);
        if (answer is not null)
            StartRoutine(ShowAnswerAheadCo(answer));
    }

    /// <summary>
    /// At the end of the frame, once the scene's other starts have run, as an answer that came in a later frame found them: the
    /// top menu's coupons clear their countdown as they start, which the answer then shows.
    /// </summary>
    private static IEnumerator ShowAnswerAheadCo(WebPacket.RaidInfo.Response answer)
    {
        yield return Wait.EndOfFrame;
        NSession.ShowRaidInfoList(answer, RaidToggleType.RT_PROGRESS);
    }

    private void UpdateRaidInfo(List<NRaidInstance> sorted, RaidToggleType tab)
    {
        m_RaidInfoList.Clear();
        UnActiveChild();
        foreach (var raid in sorted)
        {
            if (raid.m_RaidDtata is not { } record || (record.IsProgress == RaidProgress.End) != (tab == RaidToggleType.RT_END))
                continue;
            if (record.CanRecvReward)
                raid.m_bNew = true;
            if (AddItemSelf<NUpdateRaidBossInfo>() is not { } row)
                continue;
            row.RaidInfo = record;
            m_RaidInfoList.Add(row);
        }
        m_objEmpty?.Active = m_RaidInfoList.Count == 0;
        RepositionGrid();
    }

    /// <summary>Opens the tab's default: the tenth ended raid, or the running raid chosen last, else the first.</summary>
    private void OpenRaidInfo(RaidToggleType tab, NRaidInven raids)
    {
        ulong choice;
        if (tab == RaidToggleType.RT_END)
        {
            var ended = raids
                .SortRaidInfo(RaidToggleType.RT_END)
                .Where(raid => raid.m_RaidDtata is { IsProgress: RaidProgress.End })
                .Take((int)NConstantsCS.Raid.RAID_END_COUNT_MAX);
            choice = ended.LastOrDefault()?.m_RaidDtata?.RaidSeq ?? 0;
        }
        else
        {
            choice =
                FindRaidInfo(sm_LastSelectProgressRaid) is not null ? sm_LastSelectProgressRaid
                : m_RaidInfoList is [{ m_RaidInfo: { } first }, ..] ? first.RaidSeq
                : 0;
        }
        var row = FindRaidInfo(choice);
        if (row is not null)
            NRaidInfoGui.sm_Instance?.OpenRaidDetailInfo(row);
        UpdateSelect(row);
    }

    private void ShowAttackCount(NUpdateRaidBossInfo? row) =>
        m_lbAttackCount.Text = $"{row?.m_RaidInfo?.AttackCount ?? 0} / {NConstants.sm_Instance?.Raid_Attack_Max ?? 3}";
}
