/*
 * Fills a scroll list with guild rows, taken either from the recommended guilds or from one
 * searched guild, as m_RecommendVeiw decides. The click handlers send requests and set that flag
 * without drawing; UpRecommendFrameGui rebuilds the rows from what NGuildInven holds at the moment
 * of the call. OnFrame keeps the refresh button and its countdown in step with the time of the
 * last recommendation.
 */
using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Guild;

/// <summary>The guilds that the server recommends, or the one that a search by name found. A refresh waits a minute.</summary>
public partial class NGuildRecommendFrameGui : NAddScrollViewItem, IGuildRecommendList
{
    private const float FirstRowDelay = 0.1f;
    private const float RowDelay = 0.05f;

    public required Button m_btnReflash;
    public Label? m_TxReflashTime;
    public required TextInput m_GuildFindInput;
    public required Node m_objNotFind;
    public bool m_RecommendVeiw = true;

    public static NGuildRecommendFrameGui? sm_Instance => Current<NGuildRecommendFrameGui>.Instance;

    public void UpRecommendFrameGui()
    {
        m_objNotFind.Active = false;
        UnActiveChild();
        if (NGuildInven.sm_Instance is not { } guilds)
            return;
        if (m_RecommendVeiw)
        {
            foreach (var (place, guild) in guilds.Recommends.Index())
                if (AddItemSelf<NGuildSRObjectGui>() is { } row)
                {
                    row.m_GuildInfo = guild;
                    row.UpdateGuildSRObjGui();
                    // Rows appear in turn by place: place 0 after 0.1 s, place 3 after 0.1 + 3 ×
                    // 0.05 = 0.25 s.
                    row.StartRoutine(row.ShowUpCo(FirstRowDelay + RowDelay * place));
                }
        }
        else if (guilds.Find_GuildInst(guilds.SearchInfo) is { } found && AddItemSelf<NGuildSRObjectGui>() is { } row)
        {
            row.m_GuildInfo = found.BaseInfo;
            row.UpdateGuildSRObjGui();
        }
        else
            m_objNotFind.Active = true;
        RepositionGrid();
        ResetPosition();
    }

    public void OnClick_Reflash()
    {
        // Unless the request returns true, the typed search and the current view stay as they are.
        if (NGuildInven.sm_Instance?.Request_GuildRecommendList() != true)
            return;
        m_GuildFindInput.Value = "";
        m_RecommendVeiw = true;
    }

    public void OnClick_FindGuild()
    {
        var name = m_GuildFindInput.Value.Trim();
        if (name != "")
            NSession.Request(session => session.Process_GuildSearch(name));
        m_RecommendVeiw = false;
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpRecommendFrameGui();
    }

    protected override void OnFrame()
    {
        // A dirty list or a missing inventory gives no wait, so the button opens at once.
        // Otherwise a list 20 seconds old leaves 40 seconds.
        var wait = NGuildInven.sm_Instance is { m_Dirty_Recommends: false } guilds
            ? guilds.LastRecommendTime.AddMinutes(1) - NSession.TimeNow
            : TimeSpan.Zero;
        m_TxReflashTime?.Text =
            wait > TimeSpan.Zero
                ? NUtil.Localize("Label_RefreshPossibleTime", NUtil.GetTimeString(wait))
                : NUtil.Localize("Label_RefreshPossible");
        // This runs on each frame, so Enabled is written just when it has to change.
        if (m_btnReflash.Enabled != wait <= TimeSpan.Zero)
            m_btnReflash.Enabled = wait <= TimeSpan.Zero;
    }
}
