/*
 * Draws one skill's slot and counts its research down. Setting SkillInfo redraws through
 * UpdateGuildSkillGuiObj, which shows either the research widgets or the text from Waiting.
 * Waiting also sets DevelopState, by which NGuildSkillGui decides what its develop button does.
 * OnFrame works only while the progress bar is active, so the redraw both starts and stops the
 * countdown.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.GuildSkill;

namespace Quilbrook.Guild;

/// <summary>
/// One skill of the tree: its name, picture and level out of ten, and either its research's time left or what it waits
/// for. A research that has run out turns the slot back at once and asks the server for the new level.
/// </summary>
public partial class NGuildSkillGuiObj : Component
{
    /// <summary>The skill may be researched; the skill laboratory must rise first; the skill before it in the tree must.</summary>
    public const int MayResearch = 0,
        NeedsLaboratory = 1,
        NeedsParent = 2;

    public NetGuildSkillInfo? m_SkillInfo;
    public required Label m_TxCaption;
    public required Sprite m_SkillPic;
    public required Label m_TxLevel;
    public required ProgressBar m_SlProgress;
    public required Label m_TxProgress;
    public required Label m_TxSkillDevIng;
    public required Label m_TxSkillState;

    /// <summary>By how far the skill stands: not opened, opened, at the last level.</summary>
    public Color[] m_StateColors = [];
    public required Node m_MasterBorder;
    public Toggle? m_TgSelected;
    /// <summary>
    /// Seconds since the countdown was last drawn; at 1 or more the next frame draws it.
    /// </summary>
    public float m_ProcTime;
    /// <summary>
    /// Only Waiting writes this, so during a research and at the last level it keeps its earlier
    /// value.
    /// </summary>
    public int m_DevelopState;

    public NetGuildSkillInfo? SkillInfo
    {
        get => m_SkillInfo;
        set
        {
            m_SkillInfo = value;
            UpdateGuildSkillGuiObj();
        }
    }

    public int DevelopState => m_DevelopState;

    private static NGuildInven? Guilds => NGuildInven.sm_Instance;

    private NGuildSkillData? Row => m_SkillInfo is { } skill ? NDataManager.sm_Instance?.FindGuildSkillData((int)skill.skillSeq) : null;

    /// <summary>
    /// Max stands for no skill, when the record or its table row is missing.
    /// </summary>
    public NGuildSkillType GetGuildSkillType() => Row?.m_GuildSkillType ?? NGuildSkillType.Max;

    protected override void OnStart()
    {
        // Both are hidden first, because the update returns early without a record or a row and
        // would leave them as they were.
        m_SlProgress.Node.Active = false;
        m_TxSkillState.Node.Active = false;
        UpdateGuildSkillGuiObj();
    }

    protected override void OnFrame()
    {
        if (m_SkillInfo is not { } skill || !m_SlProgress.Node.Active)
            return;
        m_ProcTime += Clock.RealDelta;
        if (m_ProcTime < 1)
            return;
        m_ProcTime = 0;
        var now = NSession.TimeNow;
        var remaining = skill.skillResearchDate - now;
        m_TxProgress.Text = NUtil.GetTimeString(remaining < TimeSpan.Zero ? TimeSpan.Zero : remaining);
        if (remaining <= TimeSpan.Zero)
        {
            // The state must leave Research before the redraw: that hides the bar and so ends the
            // countdown. Otherwise the request below would be repeated each second.
            skill.skillState = NGuildSkillState.Normal;
            UpdateGuildSkillGuiObj();
            Guilds?.Request_GuildSkillInfo(true, skill.skillSeq);
            return;
        }
        // The record holds the level already reached, so the research is for the one above: at
        // level 3 the bar is measured by the figure for level 4.
        m_SlProgress.Value = NGuildTechGuiObj.Progress(
            now,
            skill.skillResearchDate,
            NGuildInven.GetResearch_SkillMin(skill.skillLevel + 1)
        );
    }

    public void UpdateGuildSkillGuiObj()
    {
        // Lets the next frame draw the countdown at once, not a second later.
        m_ProcTime = 1;
        if (m_SkillInfo is not { } skill || Row is not { } row)
            return;
        int level = skill.skillLevel;
        var standing =
            level >= MAX_SKILL_LEVEL ? 2
            : level > 0 ? 1
            : 0;
        // A standing without a colour in the array falls back to white.
        var color = standing < m_StateColors.Length ? m_StateColors[standing] : Color.White;
        var type = row.m_GuildSkillType;
        m_TxCaption.Text = NUtil.Localize($"LAB_SKILL_{type}");
        m_SkillPic.SpriteName = NGuildInven.GetSkillSpriteName(type);
        m_TxLevel.Text = $"{level} / {MAX_SKILL_LEVEL}";
        m_TxLevel.Color = color;
        m_MasterBorder.Active = level >= MAX_SKILL_LEVEL;
        var researching = skill.skillState == NGuildSkillState.Research;
        m_SlProgress.Node.Active = researching;
        m_TxSkillDevIng.Node.Active = researching;
        m_TxSkillState.Node.Active = !researching;
        if (researching)
        {
            m_TxSkillDevIng.Text = NUtil.Localize(level > 0 ? "LAB_SKILL_Dev_ing" : "LAB_SKILL_Dev_opening");
            return;
        }
        m_TxSkillState.Text = level < MAX_SKILL_LEVEL ? Waiting(row, level) : "";
        // An empty text, as at the last level, hides the label.
        m_TxSkillState.Node.Active = m_TxSkillState.Text != "";
    }

    /// <summary>What the next level waits for, which also sets <see cref="DevelopState"/>.</summary>
    private string Waiting(NGuildSkillData row, int level)
    {
        m_DevelopState = MayResearch;
        var text = NUtil.Localize(level > 0 ? "LAB_SKILL_Dev_Able" : "LAB_SKILL_Dev_OpenAble");
        string NeedLab(int labLevel)
        {
            m_DevelopState = NeedsLaboratory;
            return NUtil.Localize("LAB_SKILL_Dev_NeedResearch", labLevel);
        }
        // Without a laboratory record the skill counts as waiting for the laboratory, at the level
        // that the next skill level needs.
        if (Guilds?.FindGuildLabinfo(NGuildLaboratory.Skill) is not { } lab)
            return NeedLab(NGuildInven.GetLabAbility_Skill_NeedLabLevel(level + 1));
        // This sets the text without returning, so that the checks below can replace it with their
        // own reason. If the laboratory allows skill level 3, a skill at 3 stops here and one at 2
        // goes on. When no later check fails, this text is returned and the state stays
        // NeedsLaboratory.
        if (level >= NGuildInven.GetLabAbility_Skill_SkillLevel(lab.labLevel))
            text = NeedLab(NGuildInven.GetLabAbility_Skill_NeedLabLevel(level + 1));
        if (lab.labLevel < row.m_LabEnhance)
            return NeedLab(row.m_LabEnhance);
        if (row.m_ParentId > 0 && NDataManager.sm_Instance?.FindGuildSkillData(row.m_ParentId) is { } parent)
        {
            // A parent without a record counts as -1, so it fails even a required level of 0.
            var parentLevel = Guilds.FindGuildSkillinfo((uint)row.m_ParentId)?.skillLevel ?? -1;
            if (parentLevel < row.m_ParentEnhance)
            {
                m_DevelopState = NeedsParent;
                return NUtil.Localize(
                    "LAB_SKILL_Dev_NeedParentSkill",
                    NUtil.Localize($"LAB_SKILL_{parent.m_GuildSkillType}"),
                    row.m_ParentEnhance
                );
            }
        }
        return text;
    }

    public void OnClick_SelectSkill()
    {
        // The panel keeps the selection and sets the texts and buttons; a slot outside such a
        // panel does nothing.
        if (Node.GetInParent<NGuildSkillGui>() is { } panel)
            panel.SelectGuildSkillGui(GetGuildSkillType());
    }
}
