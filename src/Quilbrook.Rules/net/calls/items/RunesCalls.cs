/*
 * Declares three rune calls, each a NetProxy closed over its own nested request and response. The
 * requests add nothing to the inherited header, while the replies hold nullable fields that stay
 * null until something assigns them.
 */
using Quilbrook.Net;

// Runes.
namespace WebPacket;

public sealed class RuneChange : NetProxy<RuneChange.Request, RuneChange.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Grade, index, jewel and result are all declared as text, so a caller must parse them
        /// before comparing or adding numbers.
        /// </summary>
        public string? grade;
        public string? item_guid;
        public string? new_item_index;
        public string? need_jewel;
        public string? result;
    }
}

public sealed class RuneEquip : NetProxy<RuneEquip.Request, RuneEquip.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public string? item_guid;
        public string? card_guid;
        public string? already_item_guid;
    }
}

public sealed class RuneRoulett : NetProxy<RuneRoulett.Request, RuneRoulett.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public string? product_id;
        /// <summary>
        /// This is text and not a bool, so a non-null value alone does not mean true.
        /// </summary>
        public string? success;
        public string? after_jewel;
        public NetItemInfo? product_item;
        public NetCardInfo? product_card;
    }
}
