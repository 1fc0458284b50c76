/*
 * Keeps one base's master card, troops, skills, weapons and last nickname. The lookups ignore
 * their arguments and give fixed answers: formation 32, level 0, no weapons and no card.
 */
namespace Quilbrook.Modes;

public partial class NInvadeInfoInstance
{
    public NCardInstance? m_MasterInst;

    public NTroopDic m_TroopDic = new();

    public uint m_UserSkill;

    public uint m_UserSpecialSkill;

    public List<NetGuildSkillInfo>? m_GuildSkillInfoList;

    public NFormationType GetFormation(NTroopsNo troopsNo) => NFormationType.FormationType_32;

    public int GetFormationLevel(NFormationType formationType) => 0;

    /// <summary>
    /// Each call makes a new empty list, unrelated to m_WeaponList.
    /// </summary>
    public List<NetInvadeWeaponTroop> GetDeckWeaponList(TroopType troopType, NTroopsNo troopsNo) => [];

    public NCardInstance? CreateDefenceToolCardInstance(NTroopsNo troopsNo, byte slot) => null;

    public List<NetInvadeWeapon> m_WeaponList = [];

    public string m_Last_Nick_name = "";
}
