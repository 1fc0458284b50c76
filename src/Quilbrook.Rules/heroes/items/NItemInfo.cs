/*
 * Carries the state of one owned item and converts it to and from the wire form, NetItemInfo.
 * Incoming records go through the private constructor, outgoing ones through ToNetItemInfo, and
 * the copy constructor chains both. A new field therefore has to be added in both directions, or
 * copies lose it. Levels are not stored here: NItemInstance works them out from the points.
 */
using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>An owned item as the server describes it.</summary>
public sealed class NItemInfo : TimeLimitRecord
{
    /// <summary>The hero wearing the item; 0 in the bag.</summary>
    public ulong card_seq;
    public ulong item_seq;
    public uint item_index;
    public uint item_enhance_point;
    public uint item_count;

    /// <summary>How often the piece has been traded.</summary>
    public byte tradableCount;

    /// <summary>The hero group the item is bound to; 0 for none.</summary>
    public uint exclusive_card;
    /// <summary>
    /// The row index of the attached charm; 0 for none.
    /// </summary>
    public uint charm_item_index;
    public uint charm_enhance_point;
    public uint item_amp_point;
    /// <summary>
    /// NItemInstance counts the entries as the item's awakenings, and null counts as none.
    /// </summary>
    public List<NetItemBuffInfo>? buffs;
    public byte is_lock;

    /// <summary>The random amplify bonus, in hundredths.</summary>
    public short item_rand_amp;
    public byte is_Set;

    public NItemInfo() { }

    /// <summary>
    /// The random bonus is set again after the round trip because ToNetItemInfo casts it to a byte:
    /// 300 would come back as 44.
    /// </summary>
    public NItemInfo(NItemInfo other)
        : this(other.ToNetItemInfo()) => item_rand_amp = other.item_rand_amp;

    private NItemInfo(NetItemInfo wire)
    {
        card_seq = wire.card_seq;
        item_seq = wire.item_seq;
        item_index = wire.item_index;
        item_enhance_point = wire.item_enhance_point;
        item_count = wire.item_count;
        tradableCount = wire.trade_count;
        exclusive_card = wire.exclusive_card;
        charm_item_index = wire.charm_item_index;
        charm_enhance_point = wire.charm_enhance_point;
        item_amp_point = wire.item_amp_point;
        // Builds new entries that carry only buffIdx, so later changes to the record's list do not
        // reach the wire message. A null list stays null.
        buffs = wire.buffs?.ConvertAll(buff => new NetItemBuffInfo { buffIdx = buff.buffIdx });
        reg_date = wire.reg_date;
        expire_date = wire.expire_date;
        expire_type = wire.expire_type;
        is_lock = wire.is_lock;
        item_rand_amp = wire.item_rand_amp;
        is_Set = wire.is_Set;
    }

    public static NItemInfo ConverToNItemInfo(NetItemInfo wire) => new(wire);

    /// <summary>
    /// A null list gives an empty one, and null entries are dropped, so the result can be shorter
    /// than the input.
    /// </summary>
    public static List<NItemInfo> ConverToNItemInfoList(IEnumerable<NetItemInfo?>? wire) =>
        [.. wire?.OfType<NetItemInfo>().Select(ConverToNItemInfo) ?? []];

    /// <summary>
    /// The buff list is a new list, but its elements are taken over as they are.
    /// </summary>
    public NetItemInfo ToNetItemInfo() =>
        new()
        {
            card_seq = card_seq,
            item_seq = item_seq,
            item_index = item_index,
            item_enhance_point = item_enhance_point,
            item_count = item_count,
            trade_count = tradableCount,
            exclusive_card = exclusive_card,
            charm_item_index = charm_item_index,
            charm_enhance_point = charm_enhance_point,
            item_amp_point = item_amp_point,
            buffs = buffs?.ToList(),
            reg_date = reg_date,
            expire_date = expire_date,
            expire_type = expire_type,
            is_lock = is_lock,
            item_rand_amp = (byte)item_rand_amp,
            is_Set = is_Set,
        };
}
