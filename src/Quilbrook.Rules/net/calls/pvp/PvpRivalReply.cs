using Quilbrook.Data;
using Quilbrook.Net;

namespace WebPacket;

/// <summary>What the start of a match against another player's stored deck tells of the rival, alike for the league and the arena.</summary>
public abstract class PvpRivalReply : ResponsePacketHeader
{
    public string? game_key;
    public ulong user_seq;
    public string? nick_name;
    public uint user_exp;
    public uint user_skill;
    public uint user_special_skill;
    public NetCardInfo master_card = new();
    public List<NetGuildSkillSimpleInfo> rivalGuildSkillInfoList = [];
    public NFormationType fmt;
    public byte fmt_lv;
    public NetSkillMacroData skillmacro_info = new();
    public bool check;
}
