using Quilbrook.Data;

namespace Quilbrook.Net;

/// <summary>What the coming battle will drop, decided by the server before it starts.</summary>
public sealed class NetDropRewardInfo
{
    public bool is_drop_gold;
    public bool is_drop_ruby;
    public List<uint>? drop_card_indices;
    public List<uint>? drop_item_indices;
}

/// <summary>The outcome of a battle, sent with every clear call.</summary>
public sealed class NetGameResult
{
    public NGameResult result;
    public TimeSpan playTime;
    public string? gameKey;
    public int stageIndex;
    public NetTacticalPointInfo tacticalPointInfo = new();
    public TimeSpan realTimePastSec;
}

/// <summary>What the server granted for a cleared battle.</summary>
public sealed class NetGameResultInfo
{
    public uint user_exp;
    public uint card_exp;
    public uint guild_tax_gold;
    public uint reward_clear_gold;
    public uint reward_drop_gold;
    public uint reward_jewel;
    public uint reward_crystal;
    public uint reward_coin;
    public List<NetRewardData>? reward_data_list;
    public List<NetRewardData>? event_reward_data_list;
}

/// <summary>One granted reward; FinalCount is the player's total after it.</summary>
public sealed class NetRewardData
{
    public NRewardReposit RewardReposit;
    public NRewardWay RewardWay;
    public ulong RewardGuid;
    public uint RewardIndex;
    public uint RewardCount;
    public uint FinalCount;
    public decimal FinalTavro;
    public DateTime expireDate;
    public NItemExpireType expireType;
    public byte is_lock;
    public uint exclusive_card;
}

public sealed class NetTacticalPointInfo
{
    public ushort total_tactical_point;
    public ushort use_tactical_point;
}
