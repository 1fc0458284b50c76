/*
 * Shows one guild's information and a row for each of its members. Open pushes the dialog, sets
 * BaseInfo and calls UpdateGui, which draws the information at once but the members only when
 * NGuildInven holds the guild with a current member list. If that list is out of date, UpdateGui
 * requests it and stops, so the rows need another UpdateGui call later.
 */
using GameLoad;
using GameSort;
using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Guild;

/// <summary>Another guild up close: its record and its members.</summary>
public partial class NPanelGuildDetailDlg : NAddScrollViewItem, IGuildDetail
{
    private const string Key = "bundle/gui/guild/NPanelGuildDetailDlgPreFab";

    public required NUpdateGuildInfoGui m_GuildInfoGui;

    public static NPanelGuildDetailDlg? sm_Instance => Current<NPanelGuildDetailDlg>.Instance;

    public NetGuildInfo? BaseInfo { get; set; }

    /// <summary>Opens the dialog on a guild, unless one is open.</summary>
    public static void Open(NetGuildInfo info)
    {
        if (sm_Instance is not null || NGuildManager.sm_Instance is not { } manager)
            return;
        if (manager.PushDialog(Key, CachingType.Mortality_LoadStep)?.Get<NPanelGuildDetailDlg>() is not { } dialog)
            return;
        // BaseInfo must be set first, because UpdateGui reads the guild from it.
        dialog.BaseInfo = info;
        dialog.UpdateGui();
    }

    public void UpdateGui()
    {
        m_GuildInfoGui.BaseInfo = BaseInfo;
        m_GuildInfoGui.UpdateGui_GuildInfomation();
        // Old rows go before the early returns below, so the list stays empty while members are
        // missing.
        UnActiveChild();
        if (NGuildInven.sm_Instance is not { } guilds || BaseInfo is null || guilds.Find_GuildInst(BaseInfo.guild_seq) is not { } guild)
            return;
        if (guild.m_Dirty_Members)
        {
            guilds.Request_GuildMemberList(guild.Seq, false);
            return;
        }
        if (guild.Memebers is not { } members)
            return;
        // The comparison reads these static settings, so they must be set before Sort. They are
        // shared, and the new order stays in the held member list.
        SortTool.sm_MemberSort = NGuildMemberSort.Authority;
        SortTool.sm_MemberSortHigh = true;
        members.Sort(SortTool.SortNetMember);
        foreach (var member in members)
            if (AddItemSelf<NGuildMemberObjectGui>() is { } row)
                row.SetMember(member);
        RepositionGrid();
        ResetPosition();
    }
}
