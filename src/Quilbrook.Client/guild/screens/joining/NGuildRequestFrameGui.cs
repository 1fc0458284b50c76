/*
 * Lists the join requests held by NGuildInven, one row for each, and shows m_objEmpty when there
 * are none. UpdateRequestFrameGui gives a row its ReqInfo and then has it draw itself. From there
 * the row acts alone: it opens the guild's details, or asks the player and then sends the
 * cancellation. Sending does not touch the list, so the row stays until the frame is updated
 * again.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Guild;

/// <summary>The requests to join that a player without a guild has sent, each to withdraw, or to acknowledge when refused.</summary>
public partial class NGuildRequestFrameGui : NAddScrollViewItem, IGuildRequestsSent
{
    public Node? m_objEmpty;

    public static NGuildRequestFrameGui? sm_Instance => Current<NGuildRequestFrameGui>.Instance;

    public void UpdateRequestFrameGui()
    {
        ClearScrollView();
        if (NGuildInven.sm_Instance is { } guilds)
            foreach (var request in guilds.Requests)
                if (AddItemSelf<NGuildRequestObjGui>() is { } row)
                {
                    row.ReqInfo = request;
                    row.UpdateGui();
                }
        // Counted from the active rows after filling, so a missing inventory also shows the empty
        // notice.
        m_objEmpty?.Active = GetActiveChildCnt() == 0;
        RepositionGrid();
        ResetPosition();
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateRequestFrameGui();
    }
}

/// <summary>A guild that the player asked to join, and whether it refused.</summary>
public partial class NGuildRequestObjGui : Component
{
    public Label? m_MasetName;
    public Label? m_GuildName;
    public Label? m_GuildIntro;
    public Label? mGuildRank;
    public Label? mGuildLastRank;
    public NGuildMark? m_GuildMark;
    public Label? m_labelCancleBtn;
    public Node? m_objReject;

    public NetGuildJoinReqInfo? ReqInfo { get; set; }

    /// <summary>
    /// Runs when the frame hands over a request and again from OnStart; without a request it leaves
    /// the labels alone.
    /// </summary>
    public void UpdateGui()
    {
        if (ReqInfo is not { } request)
            return;
        var refused = request.is_reject != 0;
        // A refused request shows the refusal in place of the master's name, and its button reads
        // confirm instead of cancel.
        m_MasetName?.Text = refused ? NUtil.Localize("Label_Guild_Reject") : request.guild_master_nickname ?? "";
        m_GuildName?.Text = $"Lv.{NDataManager.GetGuildLevel(request.guild_point)} {request.guild_name}";
        m_GuildIntro?.Text = NGuildTexts.Plain(request.guild_intro);
        // Rank 0 stands for no rank and is drawn as a dash.
        mGuildRank?.Text = request.rank == 0 ? "-" : NEncoder.ULongToStr(request.rank);
        m_labelCancleBtn?.Text = NUtil.Localize(refused ? "Label_Common_Confirm" : "Label_Common_Cancel");
        m_objReject?.Active = refused;
        NGuildSRObjectGui.ShowRankChange(mGuildLastRank, request.rank, request.lastWeekRank);
        m_GuildMark?.InitGuildMark([request.guild_mark_layer1, request.guild_mark_layer2]);
    }

    /// <summary>
    /// Withdrawing a request and acknowledging a refusal take this same path, with the same
    /// question and the same message to the server.
    /// </summary>
    public void OnClick_Cancel() => NYNMessageBox.Ask(NUtil.Localize("CancelGuildJoin"), Notify_Cancel);

    public void Notify_Cancel()
    {
        if (ReqInfo is { } request)
            NSession.Request(session => session.Process_GuildJoinReqCancle(request.guild_seq));
    }

    public void OnClick_Infomation()
    {
        if (ReqInfo is { } request)
            NGuildSRObjectGui.ShowDetails(request.guild_seq);
    }

    protected override void OnStart() => UpdateGui();
}
