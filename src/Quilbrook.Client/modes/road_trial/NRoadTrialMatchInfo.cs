using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>The opponent waiting behind one gate of the road trial: another player's deck, as the server matched it.</summary>
public partial class NRoadTrialMatchInfo
{
    /// <summary>The gate this opponent stands at, from 1.</summary>
    public int m_Gate;

    public int m_Season;
    public ulong m_User_seq;
    public string m_Nick_name = "";
    public uint m_User_exp;
    public uint m_UserSkill;
    public uint m_UserSpecialSkill;
    public NCardInfo? m_Master_card;
    public NFormationType m_Fmt;
    public byte m_Fmt_lv;
    public List<NetGuildSkillInfo>? m_GuildSkillInfoList;

    /// <summary>The opponent's heroes, placed in its league deck.</summary>
    public NTroopDic m_TroopDic = new();

    /// <summary>A real opponent: the server named an account and its name.</summary>
    public bool IsNormal => m_User_seq != 0 && m_Nick_name != "";

    /// <summary>Forgets the opponent; the gate and the season stay.</summary>
    public void Clear()
    {
        (m_User_seq, m_Nick_name, m_Master_card, m_UserSkill, m_UserSpecialSkill, m_User_exp) = (0, "", null, 0, 0, 0);
        (m_Fmt, m_Fmt_lv) = (NFormationType.FormationType_None, 0);
        m_TroopDic.Clear();
        m_GuildSkillInfoList?.Clear();
    }
}
