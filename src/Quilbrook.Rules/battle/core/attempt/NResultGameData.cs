using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Battle;

/// <summary>The outcome of the last battle, as the server answered it.</summary>
public sealed class NResultGameData
{
    public bool m_Success;

    /// <summary>The account's experience before the result was applied; the reward screen counts up from it.</summary>
    public uint m_LastUserExp;
    public bool m_IsFistClear;
    public int m_ClearWaveCount;

    /// <summary>A hero's experience went over its level cap.</summary>
    public bool m_IsBonusExcess;

    /// <summary>The rewards of a result that has no record of the server's.</summary>
    public NetRewardData[]? m_RewardDummy;

    private NetGameResultInfo? _baseInfo;

    public ref bool Success => ref m_Success;
    public ref NetGameResultInfo? baseInfo => ref _baseInfo;

    public ushort InvadeClearStep { get; set; }

    /// <summary>The gold ore that an invasion has won.</summary>
    public int InvadeLastPoint { get; set; }

    public bool IsFistTierGroupJoin { get; set; }

    /// <summary>League points before the battle, and those gained in it.</summary>
    public uint PvpLastPoint { get; set; }
    public int PvpLastGetPoint { get; set; }
    public uint HonorLastPoint { get; set; }
    public uint LastTrophy { get; set; }
    public uint LastBonusTrophy { get; set; }

    /// <summary>Is not stored, and always reads 0.</summary>
    public int Guild_Invade_Damage
    {
        get => 0;
        set { }
    }

    public ulong Raid_BossHp { get; set; }
    public int Raid_Damage { get; set; }
    public int Raid_LastPoint { get; set; }
    public int Raid_CurPoint { get; set; }
    public int Raid_TimeScore { get; set; }
    public int Raid_SuppressScore { get; set; }

    public NetRewardData[]? result_reward_datas
    {
        get => _baseInfo?.reward_data_list?.ToArray() ?? m_RewardDummy;
        set => m_RewardDummy = value;
    }

    public NetRewardData[]? result_event_reward_datas => _baseInfo?.event_reward_data_list?.ToArray();

    /// <summary>Splits the gold into what the clear paid and what dropped. Bonuses count as neither.</summary>
    public void GetResultGold(out int clearGold, out int dropGold)
    {
        clearGold = GoldFor(NRewardWay.Clear);
        dropGold = GoldFor(NRewardWay.Drop) + GoldFor(NRewardWay.EpicDrop);
    }

    /// <summary>Forgets the rewards; the other figures stay until a handler overwrites them.</summary>
    public void Clear() => (_baseInfo, m_RewardDummy, m_ClearWaveCount) = (null, null, 0);

    /// <summary>
    /// In a plain loop, where the query's sum over longs compiled its checked conversion on the window's thread in the frame
    /// that made a battle's reward panel.
    /// </summary>
    private int GoldFor(NRewardWay way)
    {
        var total = 0L;
        foreach (var reward in result_reward_datas ?? [])
        {
            if (reward is { RewardReposit: NRewardReposit.GoldInven } && reward.RewardWay == way)
                total += reward.RewardCount;
        }
        return (int)total;
    }
}
