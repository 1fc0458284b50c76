/*
 * Defines the message pairs for calls that combine, level, promote, transcend or give up cards.
 * Each call is a sealed class that closes NetProxy over its own nested Request and Response, which
 * fixes at compile time which reply belongs to which request. There is no logic here: a caller
 * fills the public fields of a Request and reads the outcome from the fields of the Response.
 * Nothing checks a range or whether two fields agree, so code that fills or reads them must do
 * that.
 */
using Quilbrook.Net;

// Growing, joining and giving up heroes.
namespace WebPacket;

/// <summary>
/// The type arguments are qualified with the class name because a class's nested types are not in
/// scope in its own base list.
/// </summary>
public sealed class CardCompose : NetProxy<CardCompose.Request, CardCompose.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong base_card_seq;
        public ulong material_card_seq;
        /// <summary>
        /// Created up front, so a caller who leaves it alone has a blank entry rather than null,
        /// and a null test can't tell whether an item was chosen.
        /// </summary>
        public NetUseMaterial freeitem = new();
    }

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Starts as a blank card, so a non-null value doesn't prove that a card was returned.
        /// </summary>
        public NetCardInfo result_card_info = new();
        public uint after_gold;
    }
}

public sealed class CardComposeRetry : NetProxy<CardComposeRetry.Request, CardComposeRetry.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong cardSeq;
        /// <summary>
        /// A separate number from cardSeq. C# widens uint to ulong silently, so assigning an index
        /// to cardSeq by mistake compiles.
        /// </summary>
        public uint cardIndex;
        public List<NetUseMaterial> use_item_list = [];
    }

    public sealed class Response : ResponsePacketHeader
    {
        public NetCardInfo result_card_info = new();
        public uint after_diamond;
    }
}

/// <summary>
/// Takes many cards at once and answers with one flat reward list, so the fields here don't tell
/// which card gave which reward.
/// </summary>
public sealed class CardDeCombine : NetProxy<CardDeCombine.Request, CardDeCombine.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public List<ulong> cardSeqList = [];
    }

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetRewardData> packages = [];
    }
}

/// <summary>
/// The reply holds figures but no card or sequence, so the caller has to keep enhance_card_seq from
/// the request to know which card to update.
/// </summary>
public sealed class CardEnhance : NetProxy<CardEnhance.Request, CardEnhance.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong enhance_card_seq;
        public List<ulong> mat_card_seq_list = [];
    }

    public sealed class Response : ResponsePacketHeader
    {
        public uint enhance_point;
        public uint after_gold;
        public uint after_ruby;
    }
}

public sealed class CardHeirEnhance : NetProxy<CardHeirEnhance.Request, CardHeirEnhance.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong heri_card_seq;
        public List<ulong> mat_card_seq_list = [];
        /// <summary>
        /// False unless set. The reply has the same point and level fields for either value.
        /// </summary>
        public bool isLevelUp;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public uint heri_point;
        public uint heri_level;
        public uint after_gold;
    }
}

public sealed class CardHostilityLevelUp : NetProxy<CardHostilityLevelUp.Request, CardHostilityLevelUp.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong base_card_seq;
        /// <summary>
        /// A bare byte with no enum behind it: the compiler accepts 0 to 255, and an unset field is
        /// 0.
        /// </summary>
        public byte type;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public byte after_level;
        public uint after_ruby;
    }
}

public sealed class CardLevelUp : NetProxy<CardLevelUp.Request, CardLevelUp.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong levelup_card_seq;
        public List<ulong> mat_card_seq_list = [];
    }

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Only experience is declared, not a level, so code that shows a level must work it out
        /// from this figure.
        /// </summary>
        public uint after_exp;
        public uint after_gold;
        public uint after_ruby;
    }
}

public sealed class CardPotentialEnhance : NetProxy<CardPotentialEnhance.Request, CardPotentialEnhance.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong base_card_seq;
        /// <summary>
        /// Cards and items travel in two lists of the same type, so the compiler won't notice if
        /// they are swapped.
        /// </summary>
        public List<ulong> material_card_seq_list = [];
        public List<ulong> material_item_seq_list = [];
    }

    public sealed class Response : ResponsePacketHeader
    {
        public uint po_potential_point;
        public uint po_gold;
    }
}

public sealed class CardPromote : NetProxy<CardPromote.Request, CardPromote.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong card_seq;
        public ulong mat_card_seq;
        public int cashType;
        public List<NetUseMaterial> keepitem_list = [];
    }

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Null until filled, unlike the card in CardCompose's reply, so test it before use.
        /// </summary>
        public NetCardInfo? promote_card;
        public uint after_gold;
        public uint after_ruby;
        public uint after_diamond;
        /// <summary>
        /// Decimal, unlike the uint balances above, so it can hold a fraction that a cast to an
        /// integer type would drop.
        /// </summary>
        public decimal after_tavro;
        public decimal after_bnb;
    }
}

/// <summary>
/// Answers with a byte only, where CardPromote can return a whole card; a caller must change its
/// own copy of the card.
/// </summary>
public sealed class CardPromoteUpdate : NetProxy<CardPromoteUpdate.Request, CardPromoteUpdate.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong card_seq;
        public List<ulong> material_items = [];
    }

    public sealed class Response : ResponsePacketHeader
    {
        public byte after_promote;
    }
}

public sealed class CardRandLevel : NetProxy<CardRandLevel.Request, CardRandLevel.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong card_seq;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public uint after_exp;
        public uint after_jewel;
    }
}

public sealed class CardSacrifice : NetProxy<CardSacrifice.Request, CardSacrifice.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public List<ulong> cardSeqList = [];
    }

    public sealed class Response : ResponsePacketHeader
    {
        public NetCardInfo result_card_info = new();
        public uint after_gold;
        /// <summary>
        /// Not nullable, so when nothing fills it the value is DateTime.MinValue, not null.
        /// </summary>
        public DateTime sacrifice_dt;
    }
}

public sealed class CardSpecialRebirth : NetProxy<CardSpecialRebirth.Request, CardSpecialRebirth.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// The target is given by a uint index while the cards used up are given by ulong sequence,
        /// so the two can't be looked up the same way.
        /// </summary>
        public uint targetCardIndex;
        /// <summary>
        /// This list and the two after it start as null, not empty, so assign a list before adding
        /// to it and test for null before looping.
        /// </summary>
        public List<ulong>? matCardSeqList;
        public List<ulong>? matItemSeqList;
        public List<NetUseMaterial>? rebirthItemList;
        public bool isSoul_material;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public NetCardInfo resultCardInfo = new();
        public uint po_gold;
    }
}

public sealed class CardTranscendence : NetProxy<CardTranscendence.Request, CardTranscendence.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong base_card_seq;
        public ulong material_card_seq;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public byte card_transcendence;
        public uint after_gold;
        public uint after_ruby;
    }
}

/// <summary>
/// Differs from CardTranscendence in taking a list of items as well. The reply types are unrelated
/// and name their gold and ruby fields differently, so code reading one can't take the other.
/// </summary>
public sealed class CardTranscendence2 : NetProxy<CardTranscendence2.Request, CardTranscendence2.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong base_card_seq;
        public ulong material_card_seq;
        public List<NetUseMaterial> material_item = [];
    }

    public sealed class Response : ResponsePacketHeader
    {
        public byte card_transcendence;
        public uint po_gold;
        public uint po_ruby;
    }
}
