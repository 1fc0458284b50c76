/*
 * Holds plain data for friends, mercenaries on loan and the post box. The one method, AsOffer,
 * turns a mercenary ranking entry into the record used for hiring offers. The post records share
 * postGroup, which lets a count in NetPostCnt be matched with the messages of its group.
 */
namespace Quilbrook.Net;

public sealed class NetFriendInfo
{
    /// <summary>
    /// Text here but a ulong in the mercenary records, so parse or format one side before comparing
    /// the two.
    /// </summary>
    public string? user_seq;
    public string? nick_name;
    public uint user_level;
    public uint user_exp;
    public DateTime reg_date;
    public uint master_card_index;
    public DateTime last_access_date;
    public DateTime last_send_honor_date;
    public NFriendState state;
    public string? self_introduction;
}

public sealed class NetFriendMercenaryInfo
{
    public string? nick_name;
    public ulong user_seq;
    public ulong mercenary_card_seq;
    public uint mercenary_card_index;
    public byte mercenary_card_level;
    public byte mercenary_card_enhance;
    public byte mercenary_card_heir;
    public byte mercenary_card_transcendence;
    public uint mercenary_costume_index;
}

public sealed class NetMercenaryRankInfo
{
    public ulong user_seq;
    public string? nick_name;
    public ulong mercenary_card_seq;
    public uint mercenary_card_index;
    public byte mercenary_card_level;
    public byte mercenary_card_enhance;
    /// <summary>
    /// AsOffer does not copy this: an entry with 3 here gives an offer with 0. A new field that
    /// offers should show must be added both to NetFriendMercenaryInfo and to AsOffer's
    /// initializer.
    /// </summary>
    public byte mercenary_card_heir;
    public byte mercenary_card_transcendence;
    public uint mercenary_costume_index;
    /// <summary>
    /// Lost in AsOffer, since the offer has no field for it; read it from the ranking entry.
    /// </summary>
    public uint hired_cnt;

    /// <summary>The same lender and hero as a hiring offer. The successor grade stays out, as the offers never carry it.</summary>
    public NetFriendMercenaryInfo AsOffer() =>
        new()
        {
            nick_name = nick_name,
            user_seq = user_seq,
            mercenary_card_seq = mercenary_card_seq,
            mercenary_card_index = mercenary_card_index,
            mercenary_card_level = mercenary_card_level,
            mercenary_card_enhance = mercenary_card_enhance,
            mercenary_card_transcendence = mercenary_card_transcendence,
            mercenary_costume_index = mercenary_costume_index,
        };
}

public sealed class NetPostCnt
{
    public byte postGroup;
    public uint postcnt;
}

public sealed class NetPostInfo
{
    public ulong postSeq;
    public byte postGroup;
    public ulong senderSeq;
    public string? senderNickname;
    public NPostType type;
    public DateTime expireTime;
    /// <summary>
    /// Null when no reward has been set, so check it before reading the reward.
    /// </summary>
    public NetRewardData? package;
    public string? message;
    public ulong arg1;
    public ulong arg2;
    public ulong arg3;
    public bool isRead;
}
