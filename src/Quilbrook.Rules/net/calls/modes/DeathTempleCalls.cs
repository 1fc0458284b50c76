/*
 * Defines the death temple's calls for season info, ranking, rewards and the battle itself. A
 * battle begins with DeathTempleStartGame, whose reply holds a game_key; DeathTempleWaveClear
 * sends such a key with the wave, time and points, and DeathTemplelClearGame sends the final
 * result and gets rewards and temple info back. The season reward and wave clear replies add no
 * field of their own, so their outcome can be read only from the inherited header.
 */
using Quilbrook.Data;
using Quilbrook.Net;

// The death temple.
namespace WebPacket;

public sealed class DeathTempleInfo : NetProxy<DeathTempleInfo.Request, DeathTempleInfo.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public NetDeathTempleSeasonInfo? seasonInfo;
        /// <summary>
        /// A ushort, while po_skull in the start reply is a uint. Storing that value here needs a
        /// cast, and an unchecked one would turn 65536 into 0.
        /// </summary>
        public ushort skull;
        public DateTime skull_last_update_time;
        public uint current_wave;
        public uint current_score;
        public NetDeathTempleInfo deathTempleInfo = new();
        public uint last_season_reward_id;
        public uint last_season_reward_data_id;
    }
}

public sealed class DeathTempleRank : NetProxy<DeathTempleRank.Request, DeathTempleRank.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public byte type;
        public TierGroup tier;
    }

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Null until assigned, so test it before looping; an empty list is a separate state.
        /// </summary>
        public List<NetDeathTempleRankingInfo>? rank_list;
    }
}

public sealed class DeathTempleReward : NetProxy<DeathTempleReward.Request, DeathTempleReward.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetRewardData>? reward_data_list;
        public uint afterLp;
        public uint afterPoint;
    }
}

public sealed class DeathTempleSeasonReward : NetProxy<DeathTempleSeasonReward.Request, DeathTempleSeasonReward.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader;
}

public sealed class DeathTempleStartGame : NetProxy<DeathTempleStartGame.Request, DeathTempleStartGame.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public int stage_index;
        public NDopingGrade doping;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public string? game_key;
        public uint po_skull;
        public DateTime skull_update_time;
        public uint po_crystal;
        public DateTime crystal_update_time;
        public bool check;
    }
}

public sealed class DeathTempleWaveClear : NetProxy<DeathTempleWaveClear.Request, DeathTempleWaveClear.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public string? game_key;
        /// <summary>
        /// One byte wide, so wave numbers above 255 do not fit; the same holds for wave in
        /// DeathTemplelClearGame.
        /// </summary>
        public byte clear_wave;
        public uint play_time;
        public uint point;
    }

    public sealed class Response : ResponsePacketHeader;
}

public sealed class DeathTemplelClearGame : NetProxy<DeathTemplelClearGame.Request, DeathTemplelClearGame.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public uint point;
        public byte wave;
        public NetGameResult result = new();
        public List<string>? check_resource;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetRewardData>? reward_data_list;
        /// <summary>
        /// The same type as in the DeathTempleInfo reply, so one routine can refresh the temple's
        /// state from either call.
        /// </summary>
        public NetDeathTempleInfo deathTempleInfo = new();
    }
}
