/*
 * Declares the calls for linking a wallet, creating a token from a card, reading prices and
 * fetching cards. They share no types, so nothing here enforces an order between them.
 */
using Quilbrook.Net;

// The wallet link and the hub's data.
namespace WebPacket;

public sealed class GetDataCorvane : NetProxy<GetDataCorvane.Request, GetDataCorvane.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public string? remote_ip;
    }

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Can be null, unlike the card_list of UserLogin, which starts empty.
        /// </summary>
        public List<NetCardInfo>? card_list;
    }
}

public sealed class NFTWalletLink : NetProxy<NFTWalletLink.Request, NFTWalletLink.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public string? public_key;
    }

    public sealed class Response : ResponsePacketHeader;
}

public sealed class NFTCreate : NetProxy<NFTCreate.Request, NFTCreate.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public string? public_key;
        public string? private_key;
        public ulong card_seq;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public string? mint_key;
    }
}

public sealed class TavroPrice : NetProxy<TavroPrice.Request, TavroPrice.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Stays 0 until filled, and dividing by a decimal zero throws DivideByZeroException
        /// instead of giving infinity.
        /// </summary>
        public decimal PriceOnUsd;
        public decimal PriceBnbOnUsd;
    }
}
