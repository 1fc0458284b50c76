using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>The chosen boss's two tabs: its details, and its ranking.</summary>
public partial class NRaidInfoGui : Component, IRaidInfoPanel
{
    public enum RaidDetailType
    {
        R_DetailInfo,
        R_Rank,
        R_None,
    }

    /// <summary>By <see cref="RaidDetailType"/>.</summary>
    public Toggle[] m_tgRaidTab = [];

    /// <summary>Shown while no boss is chosen.</summary>
    public required Label m_lbNotice;

    /// <summary>The panel of each tab, by <see cref="RaidDetailType"/>.</summary>
    public Node[] m_objInfoList = [];

    public RaidDetailType m_RaidDetailMenu = RaidDetailType.R_None;

    public static NRaidInfoGui? sm_Instance => Current<NRaidInfoGui>.Instance;

    private static NUpdateRaidBossInfo? SelectedRow =>
        NRaidInven.sm_Instance is { } raids ? NRaidBossInvenGui.sm_Instance?.FindRaidInfo(raids.m_SelectRaidSeq) : null;

    public void OnChange_RaidMenu(int tab)
    {
        if (m_tgRaidTab.ElementAtOrDefault(tab) is { Value: true })
            ChangeMenu((RaidDetailType)tab);
    }

    /// <summary>Chooses a boss and shows it in the open tab.</summary>
    public void OpenRaidDetailInfo(NUpdateRaidBossInfo? row)
    {
        if (NRaidManager.sm_Instance is null || row is null)
            return;
        if (NRaidInven.sm_Instance is { } raids && row.m_RaidInfo is { } record)
        {
            raids.m_SelectRaidSeq = record.RaidSeq;
            if (record.IsProgress != RaidProgress.End)
                NRaidBossInvenGui.sm_LastSelectProgressRaid = record.RaidSeq;
        }
        NRaidDetailInfo.sm_Instance?.SelectBoss = row;
        ChangeMenu(m_RaidDetailMenu);
    }

    public void ChangeMenu(RaidDetailType tab)
    {
        foreach (var panel in m_objInfoList)
            panel.Active = false;
        m_RaidDetailMenu = tab;
        var row = SelectedRow;
        m_lbNotice.Node.Active = row is null;
        if (row is null)
            m_lbNotice.Text = tab switch
            {
                RaidDetailType.R_Rank => NUtil.Localize("Label_Raid_RankRaid"),
                RaidDetailType.R_DetailInfo => NUtil.Localize("Label_Raid_JoinRaid"),
                _ => "",
            };
        else
            m_objInfoList.ElementAtOrDefault((int)tab)?.Active = true;

        if (row is not null && tab == RaidDetailType.R_Rank)
            ShowRanking(row);
        if (row is not null && tab == RaidDetailType.R_DetailInfo)
            ShowDetail(row);
        ShowUI(true);
    }

    /// <summary>An open tab lets the chosen boss be attacked unless it has ended.</summary>
    public void ShowUI(bool open)
    {
        if (NRaidBossInvenGui.sm_Instance is not { } bosses)
            return;
        if (!open)
            bosses.SetAttackButton(false);
        else if (NRaidInven.sm_Instance is null)
            bosses.SetAttackButton(true);
        else
            bosses.SetAttackButton(SelectedRow is { } row && row.m_RaidInfo?.IsProgress != RaidProgress.End);
    }

    protected override void OnStart()
    {
        base.OnStart();
        ShowUI(false);
    }

    private static void ShowRanking(NUpdateRaidBossInfo row)
    {
        if (row.CheckRankReflashTime())
            NSession.Request(session => session.Process_RaidRank(row.m_RaidInfo?.RaidSeq ?? 0, row, row.m_RaidInst?.IsEvent == true));
        else
            NRaidRankGui.sm_Instance?.InitRaidRankList(row.RankList);
    }

    /// <summary>Shows the boss at once with what is known of it, and asks for its standing when that is due.</summary>
    private static void ShowDetail(NUpdateRaidBossInfo row)
    {
        NRaidDetailInfo.sm_Instance?.InitRaidDetailInfo(row, row.RaidDetailInfo);
        if (row.CheckInfoReflashTime())
            NSession.Request(session => session.Process_RaidDetailinfo(row));
    }
}
