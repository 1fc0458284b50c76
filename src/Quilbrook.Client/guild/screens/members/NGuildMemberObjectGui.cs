/*
 * Fills one row for a guild member and carries out the taps on it. SetMember stores the member and
 * draws the row, and later redraws read the same record; the last visit alone is rewritten every
 * frame, as its text depends on the clock. The taps work from the stored record too, opening
 * dialogs through NGuildManager or handing the member to the letter form or the guild's storage.
 * Labels, sprites and buttons may be null, and a missing one is passed over.
 */
using GameLoad;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS.GuildInven;

namespace Quilbrook.Guild;

/// <summary>A member of a guild: grade, level, leader hero, power, contribution, tax and last visit, with what can be done about them.</summary>
public partial class NGuildMemberObjectGui : Component
{
    private const string Folder = "bundle/gui/guild/";

    /// <summary>
    /// Shared and not copied: NGuildMemberFrameGui changes the grade in this very record and then
    /// redraws the row, and the dialogs opened from here receive the same object.
    /// </summary>
    public NetGuildMemberInfo? m_MemberInfo;
    public Label? mMemberName;
    public Label? mMemberGrade;
    public Label? mMemberLevel;
    public Label? mMemberContribute;
    public Label? mMemberTroopBattle;
    public Label? mMemberConnectTime;
    public Label? mMemberTax;
    public Label? m_RemaindSendCount;
    public Sprite? mMemberIcon;
    public Sprite? mMemberIconFrame;
    public Widget? mInvite;
    public Widget? mOpition;
    public Widget? m_ItemSend;
    public Node? mAttendObj;
    public Node? mPostSend;
    public Node? mContributeObj;
    public Node? mTaxObj;
    public Sprite? m_Grade;
    public bool m_ShowTax;

    private static readonly Color Grey = new(0.55f, 0.55f, 0.6f, 1);
    private static readonly Color Gold = new(1, 0.85f, 0.35f, 1);

    public void SetMember(NetGuildMemberInfo member, bool showTax = false)
    {
        (m_MemberInfo, m_ShowTax) = (member, showTax);
        UpdateGuildMemberObjectGui();
    }

    /// <summary>
    /// Does nothing until a member is set. When the leader's card is not found, the portrait and
    /// its frame keep what they showed before.
    /// </summary>
    public virtual void UpdateGuildMemberObjectGui()
    {
        if (m_MemberInfo is not { } member)
            return;
        mMemberName?.Text = member.user_nickname ?? "";
        mMemberGrade?.Text = NUtil.Localize("Label_Guild_" + member.guild_member_grade);
        m_Grade?.Node.Active = member.guild_member_grade is NGuildGrade.Master or NGuildGrade.SubMaster;
        // Gold marks the master and grey the vice-master; for other grades the mark is hidden, so
        // its colour does not matter.
        m_Grade?.Color = member.guild_member_grade == NGuildGrade.Master ? Gold : Grey;
        mMemberLevel?.Text = $"Lv.{member.user_level}";
        if (NDataManager.sm_Instance?.FindCardData((int)member.master_card_index) is { } leader)
        {
            if (mMemberIcon is not null)
                leader.ShowPortrait(mMemberIcon);
            mMemberIconFrame?.Color = leader.GetCardAttributeColor();
        }
        mMemberTax?.Text = NUtil.Grouped(member.tax);
        mMemberContribute?.Text = NUtil.Grouped(member.contributiveness);
        mMemberTroopBattle?.Text = NUtil.Grouped(member.battle_point);
        mAttendObj?.Active = IsAttendence();
        // The player's own row offers no letter. It is told by nickname here, while IsMe goes by
        // the user's number.
        mPostSend?.Active = NUserInstance.sm_Instance is not { } user || user.m_NickName != member.user_nickname;
        mInvite?.Grey = IsMe(member);
        // Without an NGuildInven the grade is null, which also fails the pattern and greys the
        // button.
        mOpition?.Grey = NGuildInven.sm_Instance?.m_GuildGrade is not (NGuildGrade.Master or NGuildGrade.SubMaster);
        mContributeObj?.Active = true;
        mTaxObj?.Active = m_ShowTax;
        // How many items the member may still receive, out of MAX_RECV_ITEM_COUNT. At 0 the button
        // greys, and OnClick_ItemSend refuses by the same count.
        var left = NGuildInven.GetRecvItemCnt(member);
        m_RemaindSendCount?.Text = NUtil.Localize("Guild_Storage_DailyLimit", left, MAX_RECV_ITEM_COUNT);
        m_ItemSend?.Grey = left < 1;
    }

    /// <summary>Only the day of the month counts.</summary>
    public bool IsAttendence() =>
        m_MemberInfo?.attendence_day is { } day && Invariant.TryParse(day, out DateTime attended) && attended.Day == NSession.TimeNow.Day;

    public void OnClick_Visit()
    {
        if (m_MemberInfo is not { } member)
            return;
        if (NUserInstance.sm_Instance is not null && IsMe(member))
            mInvite?.Grey = true;
        NGuildManager.sm_Instance?.ChangeToVisit(member.user_seq, member.user_nickname ?? "");
    }

    /// <summary>
    /// A visit that also reserves the member menu of the guild scene and notes the member screen as
    /// the last one.
    /// </summary>
    public void OnClick_VisitMemberTab()
    {
        OnClick_Visit();
        NSceneGuildRootGui.ToggleReservation = NSceneGuildRootGui.GuildMenu.GM_MEMBER;
        NGuildInven.sm_Instance?.GuildLastScreen = NGuildLastScreen.Guild_Member;
    }

    public void OnClick_Option()
    {
        // The option button is only greyed for lower grades, so its tap can still come here and
        // has to be refused with a reason.
        if (NGuildInven.sm_Instance?.m_GuildGrade is not (NGuildGrade.Master or NGuildGrade.SubMaster))
        {
            NOkMessageBox.Notify("Message_Guild_NeedPowerErr");
            return;
        }
        if (NPanelGuildMemberOptDlg.sm_Instance is not null || NGuildManager.sm_Instance is not { } manager || m_MemberInfo is null)
            return;
        // The dialog gets its member only after PushDialog has returned, so code that runs during
        // the push can't count on MemberInfo. If the push gives no node, the chain stops there.
        manager
            .PushDialog(Folder + nameof(NPanelGuildMemberOptDlg), CachingType.Mortality_LoadStep)
            ?.Get<NPanelGuildMemberOptDlg>()
            ?.MemberInfo = m_MemberInfo;
    }

    /// <summary>The member's profile, from a tap on the leader's portrait.</summary>
    public void OnClick_Detail()
    {
        // Any grade may look at a profile, so unlike OnClick_Option this checks no right, only
        // that no such dialog is open yet.
        if (NPanelGuildMemberDetailDlg.sm_Instance is not null || NGuildManager.sm_Instance is not { } manager || m_MemberInfo is null)
            return;
        manager
            .PushDialog(Folder + nameof(NPanelGuildMemberDetailDlg), CachingType.Mortality_LoadStep)
            ?.Get<NPanelGuildMemberDetailDlg>()
            ?.NetGuildMemberInfo = m_MemberInfo;
    }

    /// <summary>A letter to the member, which the post box sends.</summary>
    public void OnClick_SendMessge()
    {
        if (m_MemberInfo is not { } member)
            return;
        // NetFriendInfo carries the user's number as text, hence ULongToStr; IsMe goes the other
        // way with StrToULong.
        WriteLetterTo(
            new NetFriendInfo
            {
                user_seq = NEncoder.ULongToStr(member.user_seq),
                nick_name = member.user_nickname,
                master_card_index = member.master_card_index,
            }
        );
    }

    /// <summary>Opens the letter's form, addressed to the recipient.</summary>
    private static partial void WriteLetterTo(NetFriendInfo recipient);

    public void OnClick_ItemSend()
    {
        // Counted again at the tap, because the greyed look dates from the last redraw.
        if (NGuildInven.GetRecvItemCnt(m_MemberInfo) < 1)
        {
            NOkMessageBox.Notify("ERROR_GUILD_INVEN_RECV_ITEM_CNT");
            return;
        }
        NGuildMemberFrameGui.sm_Instance?.OnClick_Close();
        NGuildStorageDlg.OpenStorage(NGuildStorageDlg.NGuildStorageMode.Out, m_MemberInfo!.user_seq);
    }

    protected override void OnFrame()
    {
        if (mMemberConnectTime is not null && m_MemberInfo is { } member)
            mMemberConnectTime.Text = LastAccess(member.last_login_time);
    }

    /// <summary>"Last seen" and how long ago, in the coarsest unit that says it.</summary>
    public static string LastAccess(DateTime seen)
    {
        // The arms are tried from the top, so each needs only its upper bound. 59 minutes is "a
        // moment ago", 90 minutes gives 1 hour 30, 30 hours gives 1 day 6 hours, and 72 hours
        // gives 3 days. A time later than now makes a negative span and lands in the first arm.
        var ago = NSession.TimeNow - seen;
        var when = ago switch
        {
            { TotalMinutes: < 60 } => NUtil.Localize("Label_Common_MomentAgo"),
            { TotalHours: < 24 } => NUtil.Localize("Fomat_Time_H_M", ago.Hours, ago.Minutes),
            { TotalHours: < 48 } => NUtil.Localize("Fomat_Time_D_H", ago.Days, ago.Hours),
            _ => NUtil.Localize("Fomat_Time_D_Ago", ago.Days),
        };
        return $"{NUtil.Localize("Label_Common_LastAccessTime")} {when}";
    }

    /// <summary>
    /// The player's own number is the part of the session key before its first colon, in the text
    /// form that StrToULong reads.
    /// </summary>
    private static bool IsMe(NetGuildMemberInfo member) =>
        member.user_seq == NEncoder.StrToULong(NConfigManager.LastSessionKey.Split(':')[0]);
}
