using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.GuildSkill;

namespace Quilbrook.Guild;

/// <summary>
/// The guild's skill tree: a slot for each skill of the table at its anchor, the chosen skill's level and what it gives,
/// and the buttons that open, raise or speed up its research. It reads the laboratories before the skills, since the
/// skill laboratory's level decides what may be researched.
/// </summary>
public partial class NGuildSkillGui : NGuiBase, IGuildSkillScreen
{
    public required Template m_GuildSkillGuiPrefab;

    /// <summary>Anchor i holds the skill whose table index is i + 1.</summary>
    public Node?[] m_SkillParentList = [];
    public ScrollView? m_ScrollView;
    public required Label m_TxCurLabAbilityLevel;
    public required Label m_TxLabAbility;
    public required Node m_BtnAssistObj;
    public required Node m_BtnDevelopObj;
    public required Node m_BtnDevelopOpenObj;
    public List<NGuildSkillGuiObj>? m_SkillGuiObjList;
    public NGuildSkillType m_SelectGuildSkillType;

    public static NGuildSkillGui? sm_Instance => Current<NGuildSkillGui>.Instance;

    private static NGuildInven? Guilds => NGuildInven.sm_Instance;

    private static NDataManager? Data => NDataManager.sm_Instance;

    protected override void OnCreate() => UpdateGuildSkillGui();

    /// <summary>Reads what is stale, or else gives every slot the store's record; the first time, makes the slots.</summary>
    public void UpdateGuildSkillGui()
    {
        if (Guilds is { } guilds && (guilds.Request_GuildLabInfo(false, NGuildLaboratory.Max) || guilds.Request_GuildSkillInfo(false, 0)))
            return;
        if (m_SkillGuiObjList is { } slots)
        {
            foreach (var (index, slot) in slots.Index())
                if (Data?.FindGuildSkillData(index + 1) is { } row)
                {
                    if (Guilds?.FindGuildSkillinfo(row.m_GuildSkillType) is { } record)
                        slot.SkillInfo = record;
                    else
                        slot.UpdateGuildSkillGuiObj();
                }
            return;
        }
        m_SkillGuiObjList = [];
        foreach (var (index, anchor) in m_SkillParentList.Index())
            if (anchor is not null && Data?.FindGuildSkillData(index + 1) is { } row)
            {
                var slot = AddChild(anchor, m_GuildSkillGuiPrefab).Get<NGuildSkillGuiObj>()!;
                slot.SkillInfo = Guilds?.FindGuildSkillinfo(row.m_GuildSkillType) ?? Blank((uint)row.m_GuildSkillIndex);
                m_SkillGuiObjList.Add(slot);
            }
        SelectGuildSkillGui(NGuildSkillType.Ad);
    }

    /// <summary>Gives one skill's slot the store's record and sets the buttons by it.</summary>
    public void UpdateGuildSkillGui(uint skillSeq)
    {
        if (Guilds?.FindGuildSkillinfo(skillSeq) is not { } record)
            return;
        m_SkillGuiObjList?.Find(slot => slot.SkillInfo?.skillSeq == skillSeq)?.SkillInfo = record;
        ShowButtons(record);
    }

    public NGuildSkillGuiObj? FindSkillGuiObj(NGuildSkillType type) =>
        Data?.FindGuildSkillData(type) is { } row
            ? m_SkillGuiObjList?.Find(slot => slot.SkillInfo?.skillSeq == (uint)row.m_GuildSkillIndex)
            : null;

    public void SelectGuildSkillGui(NGuildSkillType type)
    {
        m_SelectGuildSkillType = type;
        var slot = m_SkillGuiObjList?.Find(slot => slot.GetGuildSkillType() == type && slot.m_TgSelected is not null);
        slot?.m_TgSelected?.Value = true;
        if (slot?.SkillInfo is not { } shown)
            return;
        var record = Guilds?.FindGuildSkillinfo(shown.skillSeq) ?? Blank(shown.skillSeq);
        m_TxLabAbility.Text = GetSkillAbilityString(record);
        var name = NUtil.Localize($"LAB_SKILL_{type}");
        m_TxCurLabAbilityLevel.Text = record.skillLevel > 0 ? $"Lv.{record.skillLevel} {name}" : $"Lv.1 {name}";
        ShowButtons(record);
    }

    /// <summary>What a skill gives at its level, and below the last level what the next adds.</summary>
    public static string GetSkillAbilityString(NetGuildSkillInfo? record)
    {
        if (record is null || NDataManager.sm_Instance?.FindGuildSkillData((int)record.skillSeq) is not { } row)
            return "";
        var type = row.m_GuildSkillType;
        var format = NUtil.Localize($"LAB_ABILITY_SKILL_{type}");
        if (format == "")
            return "";
        int level = record.skillLevel;
        var at = level == 0 ? 1 : level;
        var (now, next, unit) = Ability(type, at) is { } found ? (found.Now, found.Next, found.Unit) : (0, 0, "{0}%");
        var text = Invariant.Format(format, NUtil.GetDecimalString((decimal)now));
        return level == 0 || level >= MAX_SKILL_LEVEL
            ? text
            : $"{text}\n{NUtil.Localize("LAB_SKILL_Dev_Ability", Invariant.Format(unit, Decimal(now)), Invariant.Format(unit, Decimal(next)))}";
    }

    private static string Decimal(float value) => NUtil.GetDecimalString((decimal)value);

    /// <summary>A skill's ability at a level and the next, and how it is shown: a share, or points.</summary>
    private static (float Now, float Next, string Unit)? Ability(NGuildSkillType type, int level) =>
        Abilities.TryGetValue(type, out var rule) ? (rule.Of(level), rule.Of(level + 1), rule.Unit) : null;

    private static readonly Dictionary<NGuildSkillType, (Func<int, float> Of, string Unit)> Abilities = new()
    {
        [NGuildSkillType.Ad] = (NGuildInven.GetSkillAbility_Ad, "{0}%"),
        [NGuildSkillType.Armor] = (NGuildInven.GetSkillAbility_Armor, "{0}%"),
        [NGuildSkillType.CardChance] = (NGuildInven.GetSkillAbility_CardChance, "{0}%"),
        [NGuildSkillType.GoldPersent] = (NGuildInven.GetSkillAbility_GoldPersent, "{0}%"),
        [NGuildSkillType.Ap] = (NGuildInven.GetSkillAbility_Ap, "{0}%"),
        [NGuildSkillType.Resist] = (NGuildInven.GetSkillAbility_Resist, "{0}%"),
        [NGuildSkillType.ItemChance] = (NGuildInven.GetSkillAbility_ItemChance, "{0}%"),
        [NGuildSkillType.Life] = (NGuildInven.GetSkillAbility_Life, "{0}%"),
        [NGuildSkillType.AdAdd] = (NGuildInven.GetSkillAbility_AdAdd, "{0}"),
        [NGuildSkillType.ArmorAdd] = (NGuildInven.GetSkillAbility_ArmorAdd, "{0}"),
        [NGuildSkillType.ApAdd] = (NGuildInven.GetSkillAbility_ApAdd, "{0}"),
        [NGuildSkillType.ResistAdd] = (NGuildInven.GetSkillAbility_ResistAdd, "{0}"),
        [NGuildSkillType.LifeAdd] = (NGuildInven.GetSkillAbility_LifeAdd, "{0}"),
    };

    public void OnClick_SkillDevelop()
    {
        var slot = FindSkillGuiObj(m_SelectGuildSkillType);
        if (slot?.DevelopState == NGuildSkillGuiObj.NeedsParent)
        {
            NOkMessageBox.Notify("LAB_SKILL_Dev_Error_NeedPreSkillDev");
            return;
        }
        if (slot?.DevelopState == NGuildSkillGuiObj.NeedsLaboratory)
        {
            NOkMessageBox.OpenMessageBox(
                NUtil.Localize("Label_Common_Notify"),
                NUtil.Localize("LAB_SKILL_Dev_Error_NeedSkillLab"),
                NUtil.Localize("LAB_Dev_Do"),
                this,
                nameof(GoToGuildLab)
            );
            return;
        }
        if (Chosen(slot) is { } record && NPanelGuildSkillDevelopDlg.sm_Instance is null)
            NGuildTechGui.Push("bundle/gui/guild/NPanelGuildSkillDevelopDlg")?.Get<NPanelGuildSkillDevelopDlg>()?.GuildSkillInfo = record;
    }

    public void OnClick_SkillDevelopAssist()
    {
        if (Chosen(FindSkillGuiObj(m_SelectGuildSkillType)) is { } record && NPanelGuildSkillAssistDlg.sm_Instance is null)
            NGuildTechGui.Push("bundle/gui/guild/NPanelGuildSkillAssistDlg")?.Get<NPanelGuildSkillAssistDlg>()?.GuildSkillInfo = record;
    }

    /// <summary>
    /// Opens the research of laboratories: inside the laboratory tab by turning to its page, and from a dialog of its
    /// own by opening that tab and closing the dialog.
    /// </summary>
    public void GoToGuildLab()
    {
        if (Node.Parent?.GetInParent<NPanelGuildLaboratoryDlg>() is { } laboratory)
        {
            laboratory.SetGuildLaboratoryMode(NPanelGuildLaboratoryDlg.NGuildLaboratoryMode.Tech);
            return;
        }
        if (NSceneGuildRootGui.sm_Instance is { } root)
        {
            NSceneGuildRootGui.ToggleReservation = NSceneGuildRootGui.GuildMenu.GM_LABORATORY;
            root.UpdateToggleReservation();
        }
        NPanelGuildLaboratoryDlg.sm_Instance?.SetGuildLaboratoryMode(NPanelGuildLaboratoryDlg.NGuildLaboratoryMode.Tech);
        OnClick_Close();
    }

    /// <summary>The slot's record, or a blank one of the chosen skill; none when the table lacks the skill.</summary>
    private NetGuildSkillInfo? Chosen(NGuildSkillGuiObj? slot) =>
        slot?.SkillInfo ?? (Data?.FindGuildSkillData(m_SelectGuildSkillType) is { } row ? Blank((uint)row.m_GuildSkillIndex) : null);

    private void ShowButtons(NetGuildSkillInfo record)
    {
        var researching = record.skillState == NGuildSkillState.Research;
        m_BtnAssistObj.Active = researching;
        m_BtnDevelopObj.Active = !researching && record.skillLevel > 0 && record.skillLevel < MAX_SKILL_LEVEL;
        m_BtnDevelopOpenObj.Active = !researching && record.skillLevel == 0;
    }

    public static NetGuildSkillInfo Blank(uint seq) => new() { skillSeq = seq };
}
