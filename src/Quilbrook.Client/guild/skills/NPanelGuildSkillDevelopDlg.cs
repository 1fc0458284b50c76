/*
 * Fits a guild skill into the shared dialog that starts research. Assigning GuildSkillInfo stores
 * the skill and redraws, and NextLevel then turns it into a picture, price, duration and help
 * text. A click goes to Develop in the base class, and SendResearch makes the request.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Guild;

/// <summary>Begins the next level of a guild skill, for the guild's gold.</summary>
public partial class NPanelGuildSkillDevelopDlg : NGuildResearchDevelopDlg
{
    public required Sprite m_SpSkillPic;
    public NetGuildSkillInfo? m_GuildSkillInfo;

    public static NPanelGuildSkillDevelopDlg? sm_Instance => Current<NPanelGuildSkillDevelopDlg>.Instance;

    public NetGuildSkillInfo? GuildSkillInfo
    {
        get => m_GuildSkillInfo;
        set
        {
            m_GuildSkillInfo = value;
            Draw();
        }
    }

    /// <summary>
    /// Null when no skill is assigned or its data row cannot be found.
    /// </summary>
    protected override (string Sprite, uint Gold, int Minutes, string Help)? NextLevel =>
        m_GuildSkillInfo is { } skill && NDataManager.sm_Instance?.FindGuildSkillData((int)skill.skillSeq) is { } row
            ? (
                NGuildInven.GetSkillSpriteName(row.m_GuildSkillType),
                NGuildInven.GetResearch_SkillGold(skill.skillLevel + 1),
                NGuildInven.GetResearch_SkillMin(skill.skillLevel + 1),
                NUtil.Localize("Fomat_Guild_Skill_Up", skill.skillLevel + 1, NUtil.Localize($"LAB_SKILL_{row.m_GuildSkillType}"))
            )
            : null;

    public void OnClick_EnhanceSkill() => Develop();

    protected override void ShowPicture(string sprite) => m_SpSkillPic.SpriteName = sprite;

    protected override void SendResearch()
    {
        // Sends the level being started, so a skill at 3 sends 4, whereas the assist dialog sends
        // the level already held.
        var (seq, level) = (m_GuildSkillInfo!.skillSeq, (ushort)(m_GuildSkillInfo.skillLevel + 1));
        NSession.Request(session => session.Process_GuildSkillResearch(seq, level));
    }
}
