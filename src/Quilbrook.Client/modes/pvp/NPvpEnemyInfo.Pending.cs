/*
 * Holds an opponent's identity, leader, troops, skills and formation; the name and the troops
 * start empty rather than null.
 */
namespace Quilbrook.Modes;

public partial class NPvpEnemyInfo
{
    public ulong m_Seq;

    public NCardInstance? m_MasterCardInst;

    public NTroopDic m_TroopDic = new();

    public uint m_UserSkill;

    public uint m_UserSpecialSkill;

    public List<NetGuildSkillInfo>? m_GuildSkillInfoList;

    public NFormationType m_FormationType;

    public byte m_FormationLevel;

    public uint m_PvpPoint;

    public string m_NickName = "";
}
