/*
 * Defines the messages of three lotteries. The bundle and card selection lotteries each have an
 * info call to read the current offer, a roll to get a new one and a take to accept it;
 * ExclusiveItemLottery does its work in a single call that names a product. Each call hands its
 * nested Request and Response to NetProxy, and the selection requests name no choice, so the offer
 * must be known from outside the message.
 */
using Quilbrook.Net;

// Lotteries.
namespace WebPacket;

public sealed class BundleSelectionLotteryInfo : NetProxy<BundleSelectionLotteryInfo.Request, BundleSelectionLotteryInfo.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public ushort currentRollCount;
        /// <summary>
        /// Cards and items come as two separate lists of indexes, so keep them apart: the same
        /// number may occur in both and mean different things.
        /// </summary>
        public List<uint> cardIndexList = [];
        public List<uint> itemIndexList = [];
    }
}

public sealed class BundleSelectionLotteryRoll : NetProxy<BundleSelectionLotteryRoll.Request, BundleSelectionLotteryRoll.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public uint po_lottery30;
        public ushort po_roll_count;
        /// <summary>
        /// Replaces the offer read from the info call, so a client should swap its shown lists for
        /// these and not append to them.
        /// </summary>
        public List<uint> cardIndexList = [];
        public List<uint> itemIndexList = [];
        public List<NetRewardData> packages = [];
    }
}

public sealed class BundleSelectionLotteryTake : NetProxy<BundleSelectionLotteryTake.Request, BundleSelectionLotteryTake.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public uint po_lottery30;
        /// <summary>
        /// Holds what was received, while the reply has no index lists; to show a next offer, read
        /// the info call again.
        /// </summary>
        public List<NetRewardData> packages = [];
    }
}

public sealed class CardSelectionLotteryInfo : NetProxy<CardSelectionLotteryInfo.Request, CardSelectionLotteryInfo.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public ushort currentRollCount;
        public List<uint> cardIndexList = [];
    }
}

public sealed class CardSelectionLotteryRoll : NetProxy<CardSelectionLotteryRoll.Request, CardSelectionLotteryRoll.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public uint po_lottery30;
        public ushort po_roll_count;
        public List<uint> cardIndexList = [];
        public List<NetRewardData> packages = [];
        /// <summary>
        /// A byte flag, found in both the roll and the take replies, so check it after either call.
        /// </summary>
        public byte is_send_card_post;
    }
}

public sealed class CardSelectionLotteryTake : NetProxy<CardSelectionLotteryTake.Request, CardSelectionLotteryTake.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public uint po_lottery30;
        public List<NetRewardData> packages = [];
        public byte is_send_card_post;
    }
}

public sealed class ExclusiveItemLottery : NetProxy<ExclusiveItemLottery.Request, ExclusiveItemLottery.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public uint product_id;
        public bool Discount;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public uint po_ruby;
        public uint po_diamond;
        public uint after_mileage;
        public List<NetRewardData> packages = [];
        public List<NetEventInfo> eventInfo = [];
        /// <summary>
        /// Null when no product state comes back; keep the shown product as it is in that case.
        /// </summary>
        public NetShopInfo? productInfo;
    }
}
