/*
 * Collects what a new guild needs, checks it and sends it to the server. The name has its own
 * round trip: OnClick_OverlapCheck asks the server, RecvOverlapCheck stores the answer, and an
 * edit that changes the name cancels it through UpdateOverlapCheck. OnClick_CreateGuild requires
 * that passed check, tests the other rules and opens a price dialog, which is given
 * Send_CreateGuild to run. The emblem and the join conditions are set from other dialogs through
 * the public setters here.
 */
using GameLoad;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS.GuildCreateDefine;
using static Quilbrook.Data.NConstantsCS.GuildSetting;

namespace Quilbrook.Guild;

/// <summary>Founding a guild: a name that the server has checked, an emblem, an introduction, public or not, and who may join.</summary>
public partial class NPanelGuildCreateDlg : NGuiBase, IGuildFounding
{
    private const string Folder = "bundle/gui/guild/";

    /// <summary>
    /// The chosen symbol, 0 for none; the emblem selection dialog starts from this value and
    /// FrameIndex.
    /// </summary>
    public int SymbolIndex;
    public int FrameIndex;
    public required NGuildMark m_CreateMark;
    public required Toggle m_OverlapCheck;
    public required TextInput m_NameInput;
    public required TextInput m_IntroInput;
    public Toggle?[] m_TgPublicList = [];
    public required Label m_TxJoinUserLevel;
    public required Label m_TxJoinBattle;
    public required Label m_TxGuildGold;
    public required Node m_objSelectMark;
    public int m_JoinUserLevel;
    public int m_JoinBattle;
    public required Template m_SelectMarkDlg;
    /// <summary>
    /// The name that the last server answer was stored for; m_OverlabCheck counts just as long as
    /// the typed name equals it.
    /// </summary>
    public string m_CheckGuildName = "";
    public bool m_OverlabCheck;

    public static NPanelGuildCreateDlg? sm_Instance => Current<NPanelGuildCreateDlg>.Instance;

    /// <summary>
    /// Trimmed on each read, so spaces added around a checked name do not count as an edit.
    /// </summary>
    private string TypedName => m_NameInput.Value.Trim();

    private string Intro => m_IntroInput.Value;

    public void InitGui()
    {
        // Clears both layers, so the dialog starts without an emblem.
        OnNotify_SelectGuildMark(0, 0);
        OnNotify_SelectGuildMark(1, 0);
        m_TxGuildGold.Text = NUtil.Grouped(NEED_DIAMOND_GUILD_CREATE);
        m_IntroInput.Limit = Guild_Intro_Length_Max;
        m_IntroInput.Hint?.Text = NUtil.Localize("Label_Guild_Recruit", Guild_Intro_Length_Max);
        (SymbolIndex, FrameIndex) = (0, 0);
        m_objSelectMark.Active = true;
        // The stored conditions go back through their setters to have their labels written.
        SetGuildJoinCondition_UserLevel(m_JoinUserLevel);
        SetGuildJoinCondition_Battle(m_JoinBattle);
        UpdateOverlapCheck();
    }

    /// <summary>Sets one layer of the emblem: 0 the frame, any other the symbol. 0 chooses nothing.</summary>
    public void OnNotify_SelectGuildMark(int layer, int index)
    {
        var name = layer == 0 ? NGuildInven.GetGuildMarkFrame(index) : NGuildInven.GetGuildMarkSymbol(index);
        if (layer == 0)
            FrameIndex = index;
        else
            SymbolIndex = index;
        // The index is already stored above, so a mark without a sprite for this layer still
        // records the choice.
        if (layer < m_CreateMark.m_GuildMarkLayerList.Length && m_CreateMark.m_GuildMarkLayerList[layer] is { } sprite)
        {
            sprite.SpriteName = index == 0 ? "" : name;
            sprite.Node.Active = index != 0;
        }
    }

    /// <summary>
    /// Turns a sprite name into its index first; without an inventory the layer is cleared.
    /// </summary>
    public void OnNotify_SelectGuildMark(int layer, string spriteName) =>
        OnNotify_SelectGuildMark(layer, NGuildInven.sm_Instance is null ? 0 : NGuildInven.FindGuildMarkIndex(spriteName));

    /// <summary>
    /// InitGui shows this node; a random emblem, or OK in the selection dialog, hides it through
    /// here.
    /// </summary>
    public void SelectGuildMark() => m_objSelectMark.Active = false;

    /// <summary>Frame 18 and symbol 88 are never drawn.</summary>
    public void OnClick_RandGuildMark()
    {
        OnNotify_SelectGuildMark(0, Rng.Range(1, GuildMarkFrameCount));
        OnNotify_SelectGuildMark(1, Rng.Range(1, GuildMarkSymbolCount));
        SelectGuildMark();
    }

    public void OnClick_PushMarkSelectDlg() => NManagerBase.sm_BaseInstance?.PushDialog(m_SelectMarkDlg);

    public void OnClick_OverlapCheck()
    {
        // A name that has passed is not sent again. RefusedName shows its own message, so nothing
        // more is said here.
        if (m_OverlabCheck || RefusedName() is not null)
            return;
        NSession.Request(session => session.Process_GuildNameCheck(TypedName));
    }

    public void RecvOverlapCheck(bool passed)
    {
        if (TypedName == "")
            return;
        (m_CheckGuildName, m_OverlabCheck) = (TypedName, passed);
        UpdateOverlapCheck();
    }

    /// <summary>An edited name must be checked again.</summary>
    public void UpdateOverlapCheck()
    {
        if (TypedName == "")
            return;
        if (TypedName != m_CheckGuildName)
            m_OverlabCheck = false;
        // The toggle displays the result of the check and does not decide it; m_OverlabCheck is
        // what founding tests.
        m_OverlapCheck.SetSilently(m_OverlabCheck);
    }

    /// <summary>
    /// The text handed in is not used; the check reads the trimmed input itself.
    /// </summary>
    public void OnChange_Name(string text) => UpdateOverlapCheck();

    public void OnClick_CreateGuild()
    {
        if (NGuildInven.sm_Instance is null)
            return;
        // The first reason that holds wins: an unchecked name, the name rules, a bad word in the
        // introduction, a missing frame, then a missing symbol. RefusedName therefore runs, and
        // shows its message, just for a name whose check has passed. An empty introduction is
        // allowed.
        var refusal =
            !m_OverlabCheck ? "Message_Guild_Create_NameCheck"
            : RefusedName() is { } name ? name
            : Intro != "" && NBadWordManager.sm_Instance?.IsBadWordContain(Intro) == true ? "Message_Guild_Create_NemeErr5"
            : NGuildInven.FindGuildMarkIndex(LayerName(0)) == 0 ? "Message_Guild_Create_MarkErr2"
            : NGuildInven.FindGuildMarkIndex(LayerName(1)) == 0 ? "Message_Guild_Create_MarkErr1"
            : null;
        if (refusal is not null)
        {
            NOkMessageBox.Notify(refusal);
            return;
        }
        // The price dialog gets this object and the name of the method, not a delegate, so
        // Send_CreateGuild has no direct call in this class.
        NYSPriceDlg.OpenNYSPriceDlg(
            NUtil.Localize("Label_Common_Notify"),
            NUtil.Localize("Fomat_Guild_Create", TypedName),
            NUtil.Localize("Label_Create"),
            WealthType.Diamond,
            NEED_DIAMOND_GUILD_CREATE,
            this,
            nameof(Send_CreateGuild)
        );
    }

    public void Send_CreateGuild()
    {
        // The balance is tested here, after the price dialog, and not in OnClick_CreateGuild; a
        // player short of diamonds learns it at this step.
        if (!NUserInstance.CheckWealthBalance(WealthType.Diamond, NEED_DIAMOND_GUILD_CREATE))
        {
            NOkMessageBox.Show("Diamond not enough!");
            return;
        }
        // The order is frame, then symbol, as in the layers of the mark. The indexes are looked up
        // from the sprites on display, not taken from FrameIndex and SymbolIndex.
        int[] layers = [NGuildInven.FindGuildMarkIndex(LayerName(0)), NGuildInven.FindGuildMarkIndex(LayerName(1))];
        // Public means that the first toggle is on; an empty list or a null first toggle counts as
        // not public.
        var isPublic = m_TgPublicList is [{ Value: true }, ..];
        var power = (uint)(NCardTroopInven.sm_Instance?.m_TroopDic.GetBsetBattlePoint(TroopType.Troop_Base) ?? 0);
        // Copied before the request is built, so a later edit of the inputs cannot change the name
        // or introduction it carries.
        var (name, intro) = (TypedName, Intro);
        NSession.Request(session => session.Process_GuildCreate(name, intro, power, isPublic, layers, m_JoinUserLevel, m_JoinBattle));
    }

    /// <summary>
    /// Value and label change together here; writing m_JoinUserLevel directly would leave the old
    /// text on show.
    /// </summary>
    public void SetGuildJoinCondition_UserLevel(int level)
    {
        m_JoinUserLevel = level;
        m_TxJoinUserLevel.Text = NGuildJoinConditions.Text(level, "Format_Guild_LevelCondition");
    }

    public void SetGuildJoinCondition_Battle(int power)
    {
        m_JoinBattle = power;
        m_TxJoinBattle.Text = NGuildJoinConditions.Text(power, "Format_Guild_TroopCondition");
    }

    /// <summary>
    /// The path is built from the class name, so renaming that class also changes which dialog is
    /// loaded.
    /// </summary>
    public void OnClick_OpenGuildJoinUserLevelDlg() =>
        NGuildManager.sm_Instance?.PushDialog(Folder + nameof(NPanelGuildJoinLevelConditionDlg), CachingType.Mortality_LoadStep);

    public void OnClick_OpenGuildJoinBattleDlg() =>
        NGuildManager.sm_Instance?.PushDialog(Folder + nameof(NPanelGuildJoinBattleConditionDlg), CachingType.Mortality_LoadStep);

    /// <summary>Why the typed name cannot be a guild's, the first reason that holds; null for a good one.</summary>
    public string? RefusedName() => RefusalOf(TypedName, NBadWordManager.sm_Instance) is { } refusal ? Refuse(refusal) : null;

    /// <summary>The rules of a guild's name, which are those of a nickname.</summary>
    public static string? RefusalOf(string name, NBadWordManager? words) =>
        name == "" ? "Message_Guild_Create_NemeErr0"
        : !NConstants.CheckNicknameLength(name) ? "Message_Guild_Create_NemeErr1"
        : !NConstants.CheckNicknamePossibleChar(name) ? "Message_Guild_Create_NemeErr3"
        : words?.IsBadWordContain(name) == true ? "Message_Guild_Create_NemeErr4"
        : null;

    protected override void OnStart()
    {
        base.OnStart();
        InitGui();
    }

    /// <summary>
    /// Shows the message and hands the key back, so RefusedName informs the player and its caller
    /// at once, while RefusalOf stays silent and can be used for a test alone.
    /// </summary>
    private static string Refuse(string key)
    {
        NOkMessageBox.Notify(key);
        return key;
    }

    /// <summary>
    /// Reads a layer just when it exists and is active, so a hidden sprite does not count as
    /// chosen.
    /// </summary>
    private string LayerName(int layer) =>
        m_CreateMark.m_GuildMarkLayerList.ElementAtOrDefault(layer) is { Node.Active: true } sprite ? sprite.SpriteName : "";
}
