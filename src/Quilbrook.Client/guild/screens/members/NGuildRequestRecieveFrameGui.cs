/*
 * Lists the players who ask to join the guild and sends the answers to them. Enabling the frame
 * requests a new list and meanwhile draws the one that NGuildInven already holds. Each entry
 * becomes a row, which fills itself in a routine once ReqRecvInfo is set. Accepting and rejecting
 * both pass through Answer, which checks the right and hands the sending method to a question box.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Guild;

/// <summary>The players who ask to join the guild, to be let in or refused by one with the right.</summary>
public partial class NGuildRequestRecieveFrameGui : NAddScrollViewItem, IGuildRequestsReceived
{
    public required Node m_NoJoinUser;

    public static NGuildRequestRecieveFrameGui? sm_Instance => Current<NGuildRequestRecieveFrameGui>.Instance;

    public void UpdateRequestRecieveFrameGui()
    {
        // Cleared before the check, so without an NGuildInven no old rows stay behind.
        ClearScrollView();
        if (NGuildInven.sm_Instance is not { } guilds)
            return;
        var asking = guilds.RequestRecvs;
        m_NoJoinUser.Active = asking.Length == 0;
        foreach (var entry in asking)
            if (AddItemSelf<NGuildRequestRecieveObjGui>() is { } row)
                row.ReqRecvInfo = entry;
        RepositionGrid();
        ResetPosition();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        NGuildInven.sm_Instance?.Request_GuildJoinReqRecvList();
        UpdateRequestRecieveFrameGui();
    }
}

/// <summary>One who asks to join: level, name, power, leader hero and last visit.</summary>
public partial class NGuildRequestRecieveObjGui : Component
{
    public Label? mMemberName;
    public Label? mMemberLevel;
    public Label? mMemberTroopBattle;
    public Label? mMemberConnectTime;
    public Sprite? mMemberIcon;
    public Sprite? mMemberIconFrame;
    public Node? m_BtnAccept;
    public Node? m_BtnRefuse;

    public NetGuildJoinReqRecvInfo? ReqRecvInfo
    {
        get;
        set
        {
            // Stored before the routine starts, as UpdateGuiCo takes no argument and reads the
            // entry from here.
            field = value;
            StartRoutine(UpdateGuiCo());
        }
    }

    /// <summary>
    /// Fills the row at the end of the frame. The entry is read after the wait, so when two are set
    /// within one frame, both runs show the later one.
    /// </summary>
    public IEnumerator UpdateGuiCo()
    {
        yield return Wait.EndOfFrame;
        if (ReqRecvInfo is not { } asker)
            yield break;
        mMemberLevel?.Text = $"Lv.{asker.user_level}";
        mMemberName?.Text = asker.nick_name ?? "";
        mMemberTroopBattle?.Text = NUtil.Grouped(asker.battle_point);
        // Without the right the buttons only look disabled; their taps still reach Answer, which
        // says why.
        var mayAnswer = GuildLocks.Has(NGuildAuthority.Join);
        GuildLocks.Explain(m_BtnAccept, mayAnswer);
        GuildLocks.Explain(m_BtnRefuse, mayAnswer);
        if (NDataManager.sm_Instance?.FindCardData((int)asker.master_card_index) is { } leader)
        {
            if (mMemberIcon is not null)
                leader.ShowPortrait(mMemberIcon);
            mMemberIconFrame?.Color = leader.GetCardAttributeColor();
        }
    }

    public void OnClick_Accept() => Answer("WillAcceptGuildJoin", OnNotify_Accept);

    public void OnClick_Reject() => Answer("WillRejectGuildJoin", OnNotify_Reject);

    public void OnNotify_Accept()
    {
        // Read again when the question is answered, so the request concerns the entry that the row
        // holds by then.
        if (ReqRecvInfo is { } asker)
            NSession.Request(session => session.Process_GuildJoinReqAccept(asker));
    }

    public void OnNotify_Reject()
    {
        if (ReqRecvInfo is { } asker)
            NSession.Request(session => session.Process_GuildJoinReqReject(asker.user_seq));
    }

    public void OnClick_Visit()
    {
        if (ReqRecvInfo is { } asker)
            NGuildManager.sm_Instance?.ChangeToVisit(asker.user_seq, asker.nick_name ?? "");
    }

    protected override void OnFrame()
    {
        if (mMemberConnectTime is not null && ReqRecvInfo is { } asker)
            mMemberConnectTime.Text = NGuildMemberObjectGui.LastAccess(asker.last_login_time);
    }

    /// <summary>
    /// Asks before anything is sent; the answer runs from the question box. A missing NGuildInven
    /// counts as lacking the right, and a row without an entry ignores the tap.
    /// </summary>
    private void Answer(string questionKey, Action answer)
    {
        if (ReqRecvInfo is not { } asker)
            return;
        if (NGuildInven.sm_Instance?.HaveAuthority(NGuildAuthority.Join) != true)
            NOkMessageBox.Notify("ERROR_GUILD_PERMISSION");
        else
            NYNMessageBox.Ask($"{asker.nick_name} {NUtil.Localize(questionKey)}", answer);
    }
}
