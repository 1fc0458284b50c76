/*
 * Offers the actions on one guild member. Assigning MemberInfo redraws the dialog, showing only
 * the buttons that the player's grade and the member's grade allow together. Grade changes and
 * expulsion run in two steps: an OnClick method asks, and the underscored method sends the request
 * once the question is accepted. The three grade changes meet in ChangeGrade, which sends and
 * closes.
 */
using GameLoad;
using Quilbrook.App;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.GuildDefine;

namespace Quilbrook.Guild;

/// <summary>What a master or a vice-master may do about one member: grades, expulsion, a gold gift, an item from the storage.</summary>
public partial class NPanelGuildMemberOptDlg : NGuiBase
{
    private const string Folder = "bundle/gui/guild/";

    public required Label m_TxUserName;
    public required Label m_TxUserGrade;
    public Widget? m_Grid;
    public required Node m_BtnItemToUser;
    public required Node m_BtnGoldSend;
    public required Node m_BtnGradeToMaster;
    public required Node m_BtnGradeToSubMaster;
    public required Node m_BtnGradeToNormal;
    public required Node m_BtnDeportation;

    public static NPanelGuildMemberOptDlg? sm_Instance => Current<NPanelGuildMemberOptDlg>.Instance;

    public NetGuildMemberInfo? MemberInfo
    {
        get;
        set
        {
            field = value;
            UpdateGuildMemberOptDlg();
        }
    }

    private static NGuildInven? Guilds => NGuildInven.sm_Instance;

    /// <summary>
    /// Falls back to an empty name, so the labels and questions can be built without a member.
    /// </summary>
    private string Name => MemberInfo?.user_nickname ?? "";

    /// <summary>Shows only what the two grades allow; the server checks again.</summary>
    public void UpdateGuildMemberOptDlg()
    {
        if (MemberInfo is not { } member)
            return;
        // Both grades fall back to Normal, and with an own grade of Normal every action button
        // below is hidden.
        var target = Guilds?.GetGuildGrade(member.user_seq) ?? NGuildGrade.Normal;
        var own = Guilds?.m_GuildGrade ?? NGuildGrade.Normal;
        m_TxUserName.Text = Name;
        m_TxUserGrade.Text = NUtil.Localize("Label_Guild_" + target);
        // A master may always give; a vice-master needs the Gold authority. The member's own grade
        // plays no part.
        var gold = own == NGuildGrade.Master || (own == NGuildGrade.SubMaster && Guilds?.HaveAuthority(NGuildAuthority.Gold) == true);
        m_BtnItemToUser.Active = m_BtnGoldSend.Active = gold;
        m_BtnGradeToMaster.Active = own == NGuildGrade.Master && target == NGuildGrade.SubMaster;
        m_BtnGradeToSubMaster.Active = own == NGuildGrade.Master && target == NGuildGrade.Normal;
        m_BtnGradeToNormal.Active = own == NGuildGrade.Master && target == NGuildGrade.SubMaster;
        // The pattern takes both grades before the && applies, so even a master can't expel a
        // vice-master directly. A master sees promotion to vice-master and expulsion for a Normal
        // member, but handing over and demotion for a vice-master.
        m_BtnDeportation.Active = own is NGuildGrade.Master or NGuildGrade.SubMaster && target == NGuildGrade.Normal;
    }

    public void OnClick_GoldSend()
    {
        // An open gift dialog is neither pushed twice nor given a new recipient, yet this dialog
        // closes in every case.
        if (NPanelGuildGoldSendDlg.sm_Instance is null && NGuildManager.sm_Instance is { } manager && MemberInfo is { } member)
            manager
                .PushDialog(Folder + nameof(NPanelGuildGoldSendDlg), CachingType.Mortality_LoadStep)
                ?.Get<NPanelGuildGoldSendDlg>()
                ?.SetRecipient(member.user_seq, Name);
        OnClick_Close();
    }

    public void OnClick_TransferMaster()
    {
        ComingSoon.Show();
        OnClick_Close();
    }

    /// <summary>The guild goes only to one who was seen in the last twenty days.</summary>
    public void OnClick_NominateMaster()
    {
        if (MemberInfo is not { } member)
            return;
        // TotalDays keeps fractions, so the refusal starts at the exact moment the limit is
        // reached, and half a day less still passes.
        if ((NSession.TimeNow - member.last_login_time).TotalDays >= GUILD_MEMBER_GRADE_OVER_DAY)
            NOkMessageBox.Notify("Guild_NominateMaster_LongTimeNotLogin");
        else
            NYNMessageBox.Ask(NUtil.Localize("Guild_NominateMaster", Name), _NominateMaster);
    }

    public void _NominateMaster()
    {
        // The player's grade is read again here because it may have changed while the question was
        // open; a missing guild inventory is refused too.
        if (Guilds is not { m_GuildGrade: NGuildGrade.Master })
            NOkMessageBox.Notify("ERROR_GUILD_PERMISSION");
        else
            ChangeGrade(NGuildGrade.Master);
    }

    public void OnClick_NominateSubMaster() => NYNMessageBox.Ask(NUtil.Localize("Guild_NominateSubMaster", Name), _NominateSubMaster);

    public void _NominateSubMaster()
    {
        // The member's grade comes from the record held here, while the buttons use the guild's
        // own lookup.
        if (Guilds is not { m_GuildGrade: NGuildGrade.Master })
            NOkMessageBox.Notify("ERROR_GUILD_PERMISSION");
        else if (MemberInfo?.guild_member_grade == NGuildGrade.SubMaster)
            NOkMessageBox.Notify("Message_Guild_Already_SubMaster");
        else
            ChangeGrade(NGuildGrade.SubMaster);
    }

    public void OnClick_DismissSubMaster() => NYNMessageBox.Ask(NUtil.Localize("Guild_DismissSubMaster", Name), _DismissSubMaster);

    public void _DismissSubMaster()
    {
        // Without a member the grade compares as null, which differs from SubMaster, so the notice
        // appears and nothing is sent.
        if (Guilds is not { m_GuildGrade: NGuildGrade.Master })
            NOkMessageBox.Notify("ERROR_GUILD_PERMISSION");
        else if (MemberInfo?.guild_member_grade != NGuildGrade.SubMaster)
            NOkMessageBox.Notify("Message_Guild_No_SubMaster");
        else
            ChangeGrade(NGuildGrade.Normal);
    }

    public void OnClick_Deportation()
    {
        // Comparing with true makes a missing guild inventory count as no permission.
        if (Guilds?.HaveAuthority(NGuildAuthority.Deportation) != true)
            NOkMessageBox.Notify("ERROR_GUILD_PERMISSION");
        else
            NYNMessageBox.Ask(NUtil.Localize("Message_Guild_Deportation", Name), _Deportation);
    }

    public void _Deportation()
    {
        // The request captures this local record, so a later change of MemberInfo can't redirect
        // the expulsion to someone else.
        if (MemberInfo is { } member)
            NSession.Request(session => session.Process_GuildMemberDeportation(member.user_seq));
        OnClick_Close();
    }

    public void OnClick_ItemToUser()
    {
        if (Guilds is { } guilds && !guilds.HaveAuthority(NGuildAuthority.Gold))
            NOkMessageBox.Notify("ERROR_GUILD_PERMISSION");
        else if (NGuildInven.GetRecvItemCnt(MemberInfo) > 0)
        {
            // Opens the storage in its Out mode for this member. Only this branch closes the
            // dialog; after a notice it stays open.
            NGuildStorageDlg.OpenStorage(NGuildStorageDlg.NGuildStorageMode.Out, MemberInfo!.user_seq);
            OnClick_Close();
        }
        else
            NOkMessageBox.Notify("ERROR_GUILD_INVEN_RECV_ITEM_CNT");
    }

    private void ChangeGrade(NGuildGrade grade)
    {
        // Without a member nothing is sent, but the dialog still closes.
        if (MemberInfo is { } member)
            NSession.Request(session => session.Process_GuildMemberGradeChange(member.user_seq, grade));
        OnClick_Close();
    }
}
