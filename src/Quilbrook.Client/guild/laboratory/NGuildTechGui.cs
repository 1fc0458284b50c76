using GameLoad;
using Quilbrook.App;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS.GuildLaboratory;

namespace Quilbrook.Guild;

/// <summary>
/// The laboratories of the guild, a card each, beside the one chosen: its level now and next, and the buttons that begin,
/// stop or speed up its research. The four gate laboratories stay hidden while the war's research is locked.
/// </summary>
public partial class NGuildTechGui : NAddScrollViewItem, IGuildTechScreen
{
    public ScrollView? m_AbilityUIScrollView;
    public Widget? m_AbilityTable;
    public required Label m_TxCurLabAbility;
    public required Label m_TxCurLabAbilityLevel;
    public required Label m_TxNextLabAbility;
    public required Label m_TxNextLabAbilityLevel;
    public Node? m_NextArrow;
    public required Node m_BtnAssistObj;
    public required Node m_BtnCancleObj;
    public required Node m_BtnDevelopObj;
    public NGuildLaboratory m_SelectedGuildLab;

    public static NGuildTechGui? sm_Instance => Current<NGuildTechGui>.Instance;

    public NGuildLaboratory SelectedGuildLab => m_SelectedGuildLab;

    private static NGuildInven? Guilds => NGuildInven.sm_Instance;

    private static readonly NGuildLaboratory[] GateLabs =
    [
        NGuildLaboratory.Door,
        NGuildLaboratory.Wall,
        NGuildLaboratory.Tower,
        NGuildLaboratory.Room,
    ];

    /// <summary>The laboratories that have a card: never the shop's and the dungeon's, and the gates' only while their research is open.</summary>
    public static IEnumerable<NGuildLaboratory> ShownLabs(bool gatesLocked) =>
        Enum.GetValues<NGuildLaboratory>()
            .Where(lab => lab is not (NGuildLaboratory.Shop or NGuildLaboratory.Dungeon or NGuildLaboratory.Max))
            .Where(lab => !gatesLocked || !GateLabs.Contains(lab));

    // Before the dialog's start step chooses a laboratory.
    protected override void OnCreate()
    {
        foreach (var node in new[] { m_BtnAssistObj, m_BtnCancleObj, m_BtnDevelopObj })
            node.Active = false;
        foreach (var label in new[] { m_TxCurLabAbility, m_TxCurLabAbilityLevel, m_TxNextLabAbility, m_TxNextLabAbilityLevel })
            label.Node.Active = false;
        m_NextArrow?.Active = false;
    }

    /// <summary>Makes a card for each laboratory anew and chooses the castle's.</summary>
    public void UpdateGuildTechGui()
    {
        UnActiveChild();
        var locked = NUserInstance.IsLockContent(NPolicyLockContent.Guild_Research_War, false);
        foreach (var lab in ShownLabs(locked))
            AddItemSelf<NGuildTechGuiObj>()?.LabInfo = Guilds?.FindGuildLabinfo(lab) ?? Blank(lab);
        ResetPosition();
        SelectGuildTechGui(NGuildLaboratory.Castle);
    }

    /// <summary>Gives one laboratory's card the store's record and chooses it.</summary>
    public void UpdateGuildTechGui(NGuildLaboratory lab)
    {
        if (Guilds?.FindGuildLabinfo(lab) is not { } record)
            return;
        FindNGuildTechGuiObj(lab)?.LabInfo = record;
        SelectGuildTechGui(lab);
    }

    public NGuildTechGuiObj? FindNGuildTechGuiObj(NGuildLaboratory lab) =>
        mGrid
            ?.Node.Children.Where(child => child.Active)
            .Select(child => child.Get<NGuildTechGuiObj>())
            .FirstOrDefault(row => row?.LabInfo?.labType == lab);

    public void SelectGuildTechGui(NGuildLaboratory lab)
    {
        m_SelectedGuildLab = lab;
        var record = Guilds?.FindGuildLabinfo(lab) ?? Blank(lab, lab == NGuildLaboratory.Castle ? (ushort)1 : (ushort)0);
        FindNGuildTechGuiObj(lab)?.m_TgSelected?.Value = true;
        var name = NUtil.Localize($"GuildLaboratory_{lab}");
        int level = record.labLevel;
        m_TxCurLabAbilityLevel.Text = level > 0 ? $"Lv.{level} {name}" : $"Lv.1 {name}";
        m_TxNextLabAbilityLevel.Text = level > 0 ? $"Lv.{level + 1} {name}" : "";
        var hasNext = level is > 0 and < (int)MAX_LABORATORY_LEVEL;
        m_TxCurLabAbility.Text = GetLabAbilityString(lab, level);
        m_TxNextLabAbility.Text = GetLabAbilityString(lab, level + 1);
        // An empty line under a level would push it off the middle of the row.
        m_TxCurLabAbilityLevel.Node.Active = true;
        m_TxCurLabAbility.Node.Active = m_TxCurLabAbility.Text != "";
        m_TxNextLabAbilityLevel.Node.Active = hasNext;
        m_TxNextLabAbility.Node.Active = hasNext && m_TxNextLabAbility.Text != "";
        m_NextArrow?.Active = hasNext;
        var researching = record.labState == NGuildLabState.Research;
        m_BtnAssistObj.Active = m_BtnCancleObj.Active = researching;
        m_BtnDevelopObj.Active = !researching;
        m_AbilityTable?.Reposition();
        m_AbilityUIScrollView?.ResetPosition();
    }

    /// <summary>The detail area tells no more than the level: what a level gives stands on the laboratory's card.</summary>
    public string GetLabAbilityString(NGuildLaboratory lab, int level) => "";

    public void OnClick_LabDevelop()
    {
        var record = SelectedRecord;
        if (record.labState == NGuildLabState.Research)
            NOkMessageBox.Notify("연구개발 중입니다.");
        else if (Guilds?.HaveAuthority(NGuildAuthority.Laboratory) == false)
            NOkMessageBox.Notify("권한이 없습니다.");
        else if (ResearchRefusal(record) is { } refusal)
            NOkMessageBox.Show(refusal);
        else
            OpenDevelop(record);
    }

    public void OnClick_LabDevelopCancel()
    {
        if (Guilds?.FindGuildLabinfo(m_SelectedGuildLab) is not { labState: NGuildLabState.Research } record)
            return;
        NMessageBoxYesNo.Ask(
            NUtil.Localize("Guild_Lab_CancelMessage", record.labLevel + 1, NUtil.Localize($"GuildLaboratory_{record.labType}")),
            SendLabDevelopCancel
        );
    }

    public void SendLabDevelopCancel()
    {
        if (Guilds?.HaveAuthority(NGuildAuthority.Laboratory) == false)
            NOkMessageBox.Notify("연구소 권한이 없습니다.");
        else if (Guilds?.FindGuildLabinfo(m_SelectedGuildLab) is { labState: NGuildLabState.Research } && NSession.sm_Session is not null)
        {
            var lab = m_SelectedGuildLab;
            NSession.Request(session => session.Process_GuildLabResearchCancel(lab));
        }
    }

    public void OnClick_LabDevelopAssist() => OpenAssist(SelectedRecord);

    private NetGuildLabInfo SelectedRecord => Guilds?.FindGuildLabinfo(m_SelectedGuildLab) ?? Blank(m_SelectedGuildLab);

    /// <summary>
    /// Why a laboratory may not begin its next level although nothing runs in it: besides the castle's, one laboratory
    /// researches at a time, and none rises past what the castle allows. Null when it may.
    /// </summary>
    public static string? ResearchRefusal(NetGuildLabInfo lab)
    {
        if (lab.labType == NGuildLaboratory.Castle)
            return null;
        var labs = Guilds?.GuildLabInfo ?? [];
        if (labs.Find(other => other.labType != NGuildLaboratory.Castle && other.labState == NGuildLabState.Research) is { } busy)
            return NUtil.Localize("LAB_Possible_After_Comp", LabName(busy));
        var cap = NGuildInven.GetLabAbility_Castle_Building(Guilds?.FindGuildLabinfo(NGuildLaboratory.Castle)?.labLevel ?? 0);
        return lab.labLevel >= cap ? NUtil.Localize("LAB_Need_Research", cap + 1, NUtil.Localize("GuildLaboratory_Castle")) : null;
    }

    /// <summary>A laboratory's name, after its level once it has one.</summary>
    public static string LabName(NetGuildLabInfo lab)
    {
        var name = NUtil.Localize($"GuildLaboratory_{lab.labType}");
        return lab.labLevel > 0 ? $"Lv.{lab.labLevel} {name}" : name;
    }

    public static NetGuildLabInfo Blank(NGuildLaboratory lab, ushort level = 0) => new() { labType = lab, labLevel = level };

    public static void OpenDevelop(NetGuildLabInfo record)
    {
        if (
            NPanelGuildTechDevelopDlg.sm_Instance is null
            && Push("bundle/gui/guild/NPanelGuildTechDevelopDlg")?.Get<NPanelGuildTechDevelopDlg>() is { } dialog
        )
            dialog.GuildLabInfo = record;
    }

    public static void OpenAssist(NetGuildLabInfo record)
    {
        if (
            NPanelGuildLabAssistDlg.sm_Instance is null
            && Push("bundle/gui/guild/NPanelGuildLabAssistDlg")?.Get<NPanelGuildLabAssistDlg>() is { } dialog
        )
            dialog.GuildLabInfo = record;
    }

    internal static Node? Push(string key) => NGuildManager.sm_Instance?.PushDialog(key, CachingType.Mortality_LoadStep);
}
