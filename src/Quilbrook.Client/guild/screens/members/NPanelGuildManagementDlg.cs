/*
 * Runs the guild's settings on three pages: the requests received, the join settings with the
 * introduction, and the vice-masters' rights. OnStart fills the settings from the guild that
 * NGuildInven holds, while the rights are requested when their page opens. Edits stay in the
 * controls and in m_JoinUserLevel and m_JoinBattle until OnClick_GuildInfoEdit or
 * OnClick_GuildPermission sends them. ShowLocks greys what the player may not change, and the
 * handlers check the rights again, since many greyed controls still take taps. Leaving or
 * disbanding goes through NGuildLeaving.
 */
using GameLoad;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Guild;

/// <summary>The guild's settings for those with the rights: the requests received, who may join, and what vice-masters may do.</summary>
public partial class NPanelGuildManagementDlg : NGuiBase, IGuildManagement
{
    private const string Folder = "bundle/gui/guild/";

    /// <summary>
    /// Runs parallel to m_FrameList: 0 is the requests received, 1 the join settings, 2 the
    /// vice-masters' rights.
    /// </summary>
    public Toggle?[] m_TgFrameList = [];
    public Node?[] m_FrameList = [];

    /// <summary>Deportation, join condition, join, send troop, laboratory, dungeon, notice, gold, war.</summary>
    public Toggle?[] m_TgAuthorityList = [];
    /// <summary>
    /// Index 0 means open to all and index 1 its opposite. ShowPublic sets them as a pair, but only
    /// index 0 is read when the settings are sent.
    /// </summary>
    public Toggle?[] m_TgPublicList = [];
    public required Label m_TxJoinUserLevel;
    public required Label m_TxJoinBattle;
    /// <summary>
    /// The chosen level, not yet sent; OnClick_GuildInfoEdit compares it, like m_JoinBattle, with
    /// the guild's own to find a change.
    /// </summary>
    public int m_JoinUserLevel;
    public int m_JoinBattle;
    public required TextInput m_IntroInput;
    public required Node m_BtnJoinUserLevel;
    public required Node m_BtnJoinBattle;
    public required Node m_BtnApply;
    public required Node m_BtnSaveRights;
    public required Node m_SettingsLocked;
    public required Node m_RightsLocked;
    public required Node m_btnClosure;
    public required Node m_btnSecede;
    public bool m_UpdateDirty_MemberNotify { get; set; }

    public static NPanelGuildManagementDlg? sm_Instance => Current<NPanelGuildManagementDlg>.Instance;

    private static NGuildInven? Guilds => NGuildInven.sm_Instance;

    /// <summary>
    /// A toggle and its right meet only by index, so this must keep the order of m_TgAuthorityList:
    /// the toggle at 6, say, reads and writes notice. A new right needs the same place in both.
    /// </summary>
    private static readonly (Func<NetGuildPermission, bool> Get, Action<NetGuildPermission, bool> Set)[] Rights =
    [
        (rights => rights.deportation, (rights, on) => rights.deportation = on),
        (rights => rights.joincondition, (rights, on) => rights.joincondition = on),
        (rights => rights.join, (rights, on) => rights.join = on),
        (rights => rights.sendtroop, (rights, on) => rights.sendtroop = on),
        (rights => rights.laboratory, (rights, on) => rights.laboratory = on),
        (rights => rights.dungeon, (rights, on) => rights.dungeon = on),
        (rights => rights.notice, (rights, on) => rights.notice = on),
        (rights => rights.gold, (rights, on) => rights.gold = on),
        (rights => rights.war, (rights, on) => rights.war = on),
    ];

    /// <summary>
    /// Puts the guild's own values back into the controls, so a call while the player is editing
    /// drops what was not yet sent.
    /// </summary>
    public void UpdateGuildManagementDlg()
    {
        if (Guilds is not { MyGuildInst: { } guild } guilds)
            return;
        NGuildLeaving.ShowWaysOut(m_btnSecede, m_btnClosure);
        SetGuildJoinCondition_UserLevel((int)guild.ConditionUserLevel);
        SetGuildJoinCondition_Battle((int)guild.ConditionUserBattlePoint);
        m_IntroInput.Value = guild.Intro;
        ShowPublic(guild.Autoreg != 0);
        ShowLocks();
    }

    public void UpdateGuildSubMasterPermission()
    {
        // Until the rights are known, the toggles show the defaults of a new NetGuildPermission.
        var rights = Guilds?.GuildPermission ?? new();
        foreach (var (index, toggle) in m_TgAuthorityList.Index())
            if (index < Rights.Length)
                toggle?.SetSilently(Rights[index].Get(rights));
        ShowLocks();
    }

    public void SetGuildJoinCondition_UserLevel(int level)
    {
        m_JoinUserLevel = level;
        m_TxJoinUserLevel.Text = NGuildJoinConditions.Text(level, "Fomat_Guild_Condition_Level");
    }

    public void SetGuildJoinCondition_Battle(int power)
    {
        m_JoinBattle = power;
        m_TxJoinBattle.Text = NGuildJoinConditions.Text(power, "Fomat_Guild_Condition_Battle");
    }

    public void OnToggle_RequestFrame() => ShowPage(0);

    public void OnToggle_JoinSetting() => ShowPage(1);

    public void OnToggle_Authority()
    {
        // ShowPage comes first, so a toggle that is not on requests nothing. If the request does
        // not report true, the page is drawn at once from the rights already held; otherwise that
        // is left to the reply.
        if (ShowPage(2) && Guilds?.Request_GuildSubMasterPermission() != true)
            UpdateGuildSubMasterPermission();
    }

    public void OnClick_OpenGuildJoinUserLevelDlg() => OpenPicker(nameof(NPanelGuildJoinLevelConditionDlg));

    public void OnClick_OpenGuildJoinBattleDlg() => OpenPicker(nameof(NPanelGuildJoinBattleConditionDlg));

    /// <summary>Sends the join settings and the introduction when either changed and the player has the right for it.</summary>
    public void OnClick_GuildInfoEdit()
    {
        if (Guilds is not { MyGuildInst: { } guild } guilds)
            return;
        var info = new NetGuildInfo();
        // An empty list or a missing first toggle counts as not public.
        var isPublic = m_TgPublicList is [{ Value: true }, ..];
        var conditions =
            guild.ConditionUserLevel != m_JoinUserLevel
            || guild.ConditionUserBattlePoint != m_JoinBattle
            || (guild.Autoreg != 0) != isPublic;
        // One change sends all three values, or the other two would go out as the defaults of a
        // new NetGuildInfo. A negative level or power is raised to 0, as the unsigned fields can't
        // hold it.
        if (conditions)
        {
            // Returns before the introduction is looked at, so a refused condition holds back a
            // changed introduction too.
            if (!guilds.HaveAuthority(NGuildAuthority.JoinCondition))
            {
                NOkMessageBox.Notify("ERROR_GUILD_PERMISSION_JOIN_CONDITION");
                return;
            }
            (info.condition_user_level, info.guild_autoreg, info.condition_user_battle_point) = (
                (uint)Math.Max(m_JoinUserLevel, 0),
                (byte)(isPublic ? 1 : 0),
                (uint)Math.Max(m_JoinBattle, 0)
            );
        }
        var intro = m_IntroInput.Value;
        var introChanged = !string.Equals(guild.Intro, intro, StringComparison.CurrentCulture);
        // Bad words are looked for even in an unchanged introduction, and then stop a change of
        // the conditions as well. The right to edit texts matters only if the introduction
        // changed.
        var refusal =
            NBadWordManager.sm_Instance?.IsBadWordContain(intro) == true ? "Message_Guild_Create_NemeErr5"
            : introChanged && !guilds.HaveAuthority(NGuildAuthority.Notice) ? "ERROR_GUILD_PERMISSION_NOTICE"
            : !introChanged && !conditions ? "ERROR_GUILD_PERMISSION_NO_CHANGE"
            : null;
        if (refusal is not null)
        {
            NOkMessageBox.Notify(refusal);
            return;
        }
        // The introduction and the notice share one flag, so the present notice goes along, just
        // as NPanelGuildNoticeDlg sends the present introduction.
        if (introChanged)
            (info.guild_intro, info.guild_notice) = (intro, guild.Notice);
        // The flags tell which parts of info count: the join conditions, the texts, and the tax,
        // which is not touched here.
        NSession.Request(session => session.Process_GuildInfoEdit(info, conditions, introChanged, false));
    }

    public void OnClick_GuildPermission()
    {
        if (Guilds is { m_GuildGrade: not NGuildGrade.Master })
        {
            NOkMessageBox.Notify("ERROR_GUILD_PERMISSION");
            return;
        }
        // The whole set is sent and not just the changes, so every toggle is read; a missing one
        // writes false.
        var rights = new NetGuildPermission();
        foreach (var (index, toggle) in m_TgAuthorityList.Index())
            if (index < Rights.Length)
                Rights[index].Set(rights, toggle?.Value ?? false);
        NSession.Request(session => session.Process_GuildSubMasterPermissionEdit(rights));
    }

    /// <summary>
    /// By the time this runs the toggle shows the player's choice, so without the right it is set
    /// back to the guild's state. With the right nothing happens yet: the choice waits for
    /// OnClick_GuildInfoEdit.
    /// </summary>
    public void OnClick_ToggleAutoReg()
    {
        if (Guilds is not { MyGuildInst: { } guild } guilds || guilds.HaveAuthority(NGuildAuthority.JoinCondition))
            return;
        ShowPublic(guild.Autoreg != 0);
        NOkMessageBox.Notify("ERROR_GUILD_PERMISSION");
    }

    /// <summary>
    /// Puts the guild's own introduction back when the player lacks the right to edit it; otherwise
    /// the text stays in the box until it is applied.
    /// </summary>
    public void OnSubmit_ChangeGuildIntro()
    {
        if (Guilds is not { MyGuildInst: { } guild } guilds || guilds.HaveAuthority(NGuildAuthority.Notice))
            return;
        m_IntroInput.Value = guild.Intro;
        NOkMessageBox.Notify("ERROR_GUILD_PERMISSION");
    }

    /// <summary>
    /// Send_Closure is only handed over here; NGuildLeaving refuses or asks first.
    /// </summary>
    public void OnClick_Closure() => NGuildLeaving.AskToDisband(Send_Closure);

    public void OnClick_Secede() => NGuildLeaving.AskToSecede(Send_Secede);

    public void Send_Closure()
    {
        NSession.Request(session => session.Process_GuildClosure());
        OnClick_Close();
    }

    public void Send_Secede()
    {
        NSession.Request(session => session.Process_GuildSecede());
        OnClick_Close();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // An empty introduction says what it is for, as on the founding page.
        m_IntroInput.Hint?.Text = NUtil.Localize("Label_Guild_Recruit", NConstantsCS.GuildSetting.Guild_Intro_Length_Max);
        Guilds?.Request_GuildJoinReqRecvList();
        UpdateGuildManagementDlg();
    }

    /// <summary>After an admission, the member list is read at once, so that the newcomer shows.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (!m_UpdateDirty_MemberNotify || Guilds?.MyGuildInst is not { } guild)
            return;
        (guild.m_Dirty_Members, guild.m_Dirty_Members_Time) = (false, NSession.TimeNow);
        // The members were marked as up to date just above, and it is this request that brings the
        // list to match.
        NSession.Request(session => session.Process_GuildMemberList(guild.Seq));
    }

    /// <summary>
    /// True only if the page's toggle exists and is on. A handler called for a toggle that went off
    /// therefore leaves the shown page to the one that went on.
    /// </summary>
    private bool ShowPage(int page)
    {
        if (m_TgFrameList.ElementAtOrDefault(page) is not { Value: true })
            return false;
        NUtil.ShowOnly(m_FrameList, page);
        return true;
    }

    /// <summary>
    /// Greys what the player's grade and rights leave out of reach, and says who may change it: the join settings' own
    /// taps still say why they are refused, while the introduction and the vice-masters' rights take no edits at all.
    /// </summary>
    private void ShowLocks()
    {
        // Without an NGuildInven all three are false, so everything is locked.
        var (conditions, notice, master) = (
            GuildLocks.Has(NGuildAuthority.JoinCondition),
            GuildLocks.Has(NGuildAuthority.Notice),
            GuildLocks.IsMaster
        );
        foreach (var toggle in m_TgPublicList)
            GuildLocks.Explain(toggle, conditions);
        GuildLocks.Explain(m_BtnJoinUserLevel, conditions);
        GuildLocks.Explain(m_BtnJoinBattle, conditions);
        GuildLocks.Freeze(m_IntroInput, notice);
        // The button sends both conditions and introduction, so either right keeps it lit, whereas
        // the locked note shows as soon as one is missing. A player with only one of the two
        // rights sees both.
        GuildLocks.Explain(m_BtnApply, conditions || notice);
        m_SettingsLocked.Active = !conditions || !notice;
        foreach (var toggle in m_TgAuthorityList)
            GuildLocks.Freeze(toggle, master);
        GuildLocks.Explain(m_BtnSaveRights, master);
        m_RightsLocked.Active = !master;
    }

    private void ShowPublic(bool isPublic)
    {
        m_TgPublicList.ElementAtOrDefault(0)?.SetSilently(isPublic);
        m_TgPublicList.ElementAtOrDefault(1)?.SetSilently(!isPublic);
    }

    /// <summary>
    /// Checks the right at the tap, as the greyed buttons still take it. The dialog's class name
    /// doubles as its file name under Folder, so renaming the class changes the path that is
    /// loaded.
    /// </summary>
    private static void OpenPicker(string dialog)
    {
        if (Guilds?.HaveAuthority(NGuildAuthority.JoinCondition) != true)
            NOkMessageBox.Notify("ERROR_GUILD_PERMISSION");
        else
            NGuildManager.sm_Instance?.PushDialog(Folder + dialog, CachingType.Mortality_LoadStep);
    }
}
