using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>
/// An opponent of the invasion: the base's owner, the three troops that defend it with their formations and tools, and the
/// ore it holds. The store keeps one for the opponent found and one for a revenge.
/// </summary>
public partial class NInvadeInfoInstance
{
    public NCardInstance? m_MasterInst;
    public NTroopDic m_TroopDic = new();
    public ulong m_UserSeq;

    /// <summary>Empty while there is no opponent.</summary>
    public string m_Nick_name = "";

    /// <summary>The name that the battle screen shows after the opponent has been used up.</summary>
    public string m_Last_Nick_name = "";

    public uint m_UserExp;
    public uint m_UserSkill;
    public uint m_UserSpecialSkill;
    public string m_Guild_name = "";
    public List<NetGuildSkillInfo>? m_GuildSkillInfoList;
    public uint m_GoldOreCount;
    public NFormationType m_Fmt_1;
    public NFormationType m_Fmt_2;
    public NFormationType m_Fmt_3;
    public byte m_Fmt_32_level;
    public byte m_Fmt_23_level;
    public byte m_Fmt_41_level;
    public byte m_Fmt_14_level;
    public List<NetInvadeWeapon> m_WeaponList = [];
    public List<NetInvadeWeaponTroop> m_WeaponTroopList = [];

    public List<NetInvadeWeapon> WeaponList
    {
        get => m_WeaponList;
        set => m_WeaponList = value;
    }

    public List<NetInvadeWeaponTroop> WeaponTroopList
    {
        get => m_WeaponTroopList;
        set => m_WeaponTroopList = value;
    }

    public bool ExistMatchInfo => m_Nick_name != "";

    /// <summary>Forgets who the opponent is; its leader, ore, formations and tools stay until the next reply overwrites them.</summary>
    public void Clear()
    {
        m_TroopDic.Clear();
        (m_Nick_name, m_Last_Nick_name, m_Guild_name) = ("", "", "");
        (m_UserExp, m_UserSkill, m_UserSpecialSkill) = (0, 0, 0);
    }

    /// <summary>A troop's formation; one that was never set is the first.</summary>
    public NFormationType GetFormation(NTroopsNo troopsNo) =>
        troopsNo switch
        {
            NTroopsNo.TroopsNo_1 => OrFirst(m_Fmt_1),
            NTroopsNo.TroopsNo_2 => OrFirst(m_Fmt_2),
            NTroopsNo.TroopsNo_3 => OrFirst(m_Fmt_3),
            _ => NFormationType.FormationType_32,
        };

    public byte GetFormationLevel(NFormationType formationType) =>
        formationType switch
        {
            NFormationType.FormationType_32 => m_Fmt_32_level,
            NFormationType.FormationType_23 => m_Fmt_23_level,
            NFormationType.FormationType_41 => m_Fmt_41_level,
            NFormationType.FormationType_14 => m_Fmt_14_level,
            _ => 0,
        };

    private static NFormationType OrFirst(NFormationType formation) =>
        formation == NFormationType.FormationType_None ? NFormationType.FormationType_32 : formation;
}
