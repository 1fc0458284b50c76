/*
 * Fits a guild skill into the shared research-assist dialog. Assigning GuildSkillInfo stores the
 * skill, redraws the amounts and then sets the caption and picture from the skill's data row. The
 * overrides all read that stored skill, so it must be assigned before SendAssist runs.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Guild;

/// <summary>Speeds up a guild skill's research with the player's own gold and rubies, at the laboratories' rates.</summary>
public partial class NPanelGuildSkillAssistDlg : NGuildResearchAssistDlg
{
    public required Sprite m_SkillPic;
    public NetGuildSkillInfo? m_GuildSkillInfo;

    public static NPanelGuildSkillAssistDlg? sm_Instance => Current<NPanelGuildSkillAssistDlg>.Instance;

    public NetGuildSkillInfo? GuildSkillInfo
    {
        get => m_GuildSkillInfo;
        set
        {
            m_GuildSkillInfo = value;
            DrawAmounts();
            if (value is null || NDataManager.sm_Instance?.FindGuildSkillData((int)value.skillSeq) is not { } row)
                return;
            m_TxCaption.Text = NUtil.Localize($"LAB_SKILL_{row.m_GuildSkillType}");
            m_SkillPic.SpriteName = NGuildInven.GetSkillSpriteName(row.m_GuildSkillType);
        }
    }

    protected override DateTime? EndsAt => m_GuildSkillInfo?.skillResearchDate;

    /// <summary>
    /// The research leads to the next level, so a skill at level 3 is timed by the minutes of level
    /// 4.
    /// </summary>
    protected override int TotalMinutes => m_GuildSkillInfo is { } skill ? NGuildInven.GetResearch_SkillMin(skill.skillLevel + 1) : 0;

    protected override void SendAssist(uint gold, uint ruby)
    {
        // Copied out first, so the request keeps this skill and its current level even if another
        // skill is assigned meanwhile.
        var (seq, level) = (m_GuildSkillInfo!.skillSeq, m_GuildSkillInfo.skillLevel);
        NSession.Request(session => session.Process_GuildSkillResearchAssist(seq, level, gold, ruby));
    }
}
