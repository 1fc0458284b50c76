using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>The opponent of a match against another player's stored deck.</summary>
public partial class NPvpEnemyInfo
{
    public ulong m_Seq;
    public string m_NickName = "";
    public int m_UserExp;
    public uint m_UserSkill;
    public uint m_UserSpecialSkill;
    public uint m_PvpPoint;
    public NFormationType m_FormationType;
    public byte m_FormationLevel;
    public List<NetGuildSkillInfo>? m_GuildSkillInfoList;

    /// <summary>The opponent's leader hero.</summary>
    public NCardInstance? m_MasterCardInst;
    public NTroopDic m_TroopDic = new();
    public List<NetSkillMacroInfo>? m_PvpSkillMacroInfoList;

    /// <summary>Takes who the rival is, its leader, guild skills and formation from a match's start; its deck stays the caller's.</summary>
    public void Take(WebPacket.PvpRivalReply reply)
    {
        if (reply.master_card is { card_index: > 0 } leader)
            m_MasterCardInst = new NCardInstance(NCardInfo.ConverToNCardInfo(leader));
        (m_Seq, m_NickName, m_UserExp) = (reply.user_seq, reply.nick_name ?? "", (int)reply.user_exp);
        (m_UserSkill, m_UserSpecialSkill) = (reply.user_skill, reply.user_special_skill);
        m_GuildSkillInfoList = NetGuildSkillInfo.Of(reply.rivalGuildSkillInfoList);
        (m_FormationType, m_FormationLevel) = (reply.fmt, reply.fmt_lv);
    }

    public void Clear()
    {
        (m_Seq, m_NickName, m_UserExp, m_UserSkill, m_UserSpecialSkill, m_PvpPoint) = (0, "", 0, 0, 0, 0);
        (m_FormationType, m_FormationLevel, m_GuildSkillInfoList, m_MasterCardInst) = (default, 0, null, null);
        m_TroopDic = new();
        m_PvpSkillMacroInfoList = null;
    }
}
