/*
 * Defines the calls that read a troop, place, remove, replace or swap its cards, and change or
 * strengthen formations. A troop is addressed by its number and its TroopType together, and both
 * must be set because an unset enum field silently takes its zero value. The calls that edit a
 * troop have empty replies, so the caller applies the change to its own copy or reads the troop
 * again with TroopsInfo. Some edits also carry a battle_point that the caller works out and
 * supplies.
 */
using Quilbrook.Data;
using Quilbrook.Net;

// Decks and formations.
namespace WebPacket;

public sealed class FormationEnhance : NetProxy<FormationEnhance.Request, FormationEnhance.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public NFormationType formationType;
        public uint EnhanceCount;
    }

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Narrower than the uint EnhanceCount in the request, so adding a count to a level gives a
        /// uint that needs a cast to be stored as ushort.
        /// </summary>
        public ushort formationEnhanceLevel;
        public uint afterGold;
    }
}

public sealed class TroopsInfo : NetProxy<TroopsInfo.Request, TroopsInfo.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public NTroopsNo troops_no;
        public TroopType troops_type;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetCardInfo> troop_card_list = [];
    }
}

public sealed class TroopsDetailInfo : NetProxy<TroopsDetailInfo.Request, TroopsDetailInfo.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public NTroopsNo troops_no;
        public TroopType troops_type;
    }

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Items and skills come as two flat lists for the whole troop, not grouped by card, so the
        /// reader has to match entries to cards.
        /// </summary>
        public List<NetItemInfo> equip_items = [];
        public List<NetCardSkillInfo> card_skills = [];
    }
}

public sealed class TroopsIn : NetProxy<TroopsIn.Request, TroopsIn.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong card_seq;
        public NTroopsNo troop_no;
        public byte troop_pos;
        public TroopType troop_type;
    }

    public sealed class Response : ResponsePacketHeader;
}

/// <summary>
/// Names only the position, where TroopsIn also names the card, so a wrong position can't be
/// noticed from the request itself.
/// </summary>
public sealed class TroopsOut : NetProxy<TroopsOut.Request, TroopsOut.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public NTroopsNo troop_no;
        public byte troop_pos;
        public TroopType troop_type;
    }

    public sealed class Response : ResponsePacketHeader;
}

public sealed class TroopsCardChange : NetProxy<TroopsCardChange.Request, TroopsCardChange.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong src_card_seq;
        public TroopType troop_type;
        public NTroopsNo troops_no;
        public byte dest_troop_pos;
        /// <summary>
        /// The caller's own figure, sent along with the change. TroopsIn, TroopsOut and
        /// TroopsCardSwap have no such field; TroopBattlePointUpdate sends the figure by itself.
        /// </summary>
        public uint battle_point;
    }

    public sealed class Response : ResponsePacketHeader;
}

public sealed class TroopsCardChangeAll : NetProxy<TroopsCardChangeAll.Request, TroopsCardChangeAll.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public TroopType troop_type;
        public NTroopsNo troops_no;
        public List<NetTroopCardChange> netTroopCardChangeList = [];
        /// <summary>
        /// One figure for the whole batch, not one per change, so it has to be worked out for the
        /// troop with the full list applied.
        /// </summary>
        public uint battle_point;
    }

    public sealed class Response : ResponsePacketHeader;
}

/// <summary>
/// Each card travels with a position, giving two pairs that must stay matched: mixing up the source
/// and destination fields of one type still compiles.
/// </summary>
public sealed class TroopsCardSwap : NetProxy<TroopsCardSwap.Request, TroopsCardSwap.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public NTroopsNo troops_no;
        public ulong src_card_seq;
        public byte src_card_pos;
        public ulong dest_card_seq;
        public byte dest_card_pos;
        public TroopType troop_type;
    }

    public sealed class Response : ResponsePacketHeader;
}

public sealed class TroopsFormationChange : NetProxy<TroopsFormationChange.Request, TroopsFormationChange.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public TroopType troop_type;
        public NTroopsNo troops_no;
        public NFormationType troops_fmt;
    }

    public sealed class Response : ResponsePacketHeader;
}

public sealed class TroopBattlePointUpdate : NetProxy<TroopBattlePointUpdate.Request, TroopBattlePointUpdate.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public TroopType troop_type;
        public NTroopsNo troops_no;
        public uint battle_point;
    }

    public sealed class Response : ResponsePacketHeader;
}
