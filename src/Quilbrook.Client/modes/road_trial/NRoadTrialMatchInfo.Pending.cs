/*
 * Carries one opponent's deck, skills, formation, season and name as plain fields; the master card
 * and guild skills start null.
 */
namespace Quilbrook.Modes;

public partial class NRoadTrialMatchInfo
{
    public NCardInfo? m_Master_card;

    public NTroopDic m_TroopDic = new();

    public uint m_UserSkill;

    public uint m_UserSpecialSkill;

    public List<NetGuildSkillInfo>? m_GuildSkillInfoList;

    public NFormationType m_Fmt;

    public byte m_Fmt_lv;

    public int m_Season;

    public string m_Nick_name = "";
}
