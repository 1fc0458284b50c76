/*
 * Holds plain data for owned items, the buffs on them and the materials that a request spends.
 * NetItemInfo carries its buffs as a list of NetItemBuffInfo, the one type here with logic, a copy
 * constructor.
 */
namespace Quilbrook.Net;

public sealed class NetBuffInfo
{
    public uint buff_index;
    public uint buff_type;
    public DateTime end_date;
}

public sealed class NetItemBuffInfo
{
    public uint buffIdx;

    public NetItemBuffInfo() { }

    /// <summary>
    /// Gives the copy its own buffIdx, so changing one leaves the other alone; a null argument
    /// throws.
    /// </summary>
    public NetItemBuffInfo(NetItemBuffInfo other) => buffIdx = other.buffIdx;
}

/// <summary>One owned item.</summary>
public sealed class NetItemInfo
{
    public ulong card_seq;
    public ulong item_seq;
    public uint item_index;
    public uint item_enhance_point;
    public uint item_count;
    public byte trade_count;
    public uint item_amp_point;
    /// <summary>
    /// Stays null until assigned, so null has to be handled as well as an empty list.
    /// </summary>
    public List<NetItemBuffInfo>? buffs;
    public DateTime reg_date;
    public DateTime expire_date;
    public NItemExpireType expire_type;
    public byte is_lock;
    public byte item_rand_amp;
    public uint exclusive_card;
    public uint charm_item_index;
    public uint charm_enhance_point;
    public byte is_Set;
}

/// <summary>An owned item and how many of it a request spends.</summary>
public sealed class NetUseMaterial
{
    public ulong ItemSeq;
    public uint UseCount;
}
