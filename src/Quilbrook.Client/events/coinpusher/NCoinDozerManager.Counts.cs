using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.EventGame;

namespace Quilbrook.Events;

// The counts of the game, kept in the event's record, and their reports to the realm.
public partial class NCoinDozerManager
{
    public const float COIN_SYNC_TIME = 10;

    /// <summary>Coins scored in a row that drop a star.</summary>
    private const int StarChain = 5;

    /// <summary>The changes of each count since the last report. Coins spent are negative.</summary>
    public readonly Dictionary<NCoinType, SendCoin> m_SendCoins = [];

    public float m_fCoinSyncAcc = COIN_SYNC_TIME;
    public int m_CoinChain;
    public int m_RubyRewardCount;
    public int m_GoldRewardCount;

    public sealed class SendCoin(NCoinType coinType, int coinCount)
    {
        public NCoinType coin_type = coinType;
        public int coin_cnt = coinCount;
    }

    public int NorCoin
    {
        get => m_EventInfo?.UserData1 ?? 0;
        set => m_EventInfo?.UserData1 = value;
    }

    public int StarCoin
    {
        get => m_EventInfo?.UserData2 ?? 0;
        set => m_EventInfo?.UserData2 = value;
    }

    public int AddBox
    {
        get => m_EventInfo?.UserData5 ?? 0;
        set => m_EventInfo?.UserData5 = value;
    }

    public int AddRuby
    {
        get => m_EventInfo?.UserData6 ?? 0;
        set => m_EventInfo?.UserData6 = value;
    }

    public int AddGold
    {
        get => m_EventInfo?.UserData7 ?? 0;
        set => m_EventInfo?.UserData7 = value;
    }

    /// <summary>Rubies that each ruby coin is worth: the ruby lines of the event's ruby prize.</summary>
    public int GetRubyRewardCount =>
        m_RubyRewardCount > 0
            ? m_RubyRewardCount
            : m_RubyRewardCount = PrizeOf(m_EventInfo?.Data3 ?? 0, line => line.reposit == NRewardReposit.RubyInven);

    /// <summary>Gold bars that each gold coin is worth: the money items of the event's gold prize.</summary>
    public int GetGoldRewardCount =>
        m_GoldRewardCount > 0
            ? m_GoldRewardCount
            : m_GoldRewardCount = PrizeOf(
                m_EventInfo?.Data4 ?? 0,
                line =>
                    line.reposit == NRewardReposit.ItemInven
                    && NDataManager.sm_Instance?.FindItemData(line.index)?.m_ItemType == NItemType.MoneyMaterial
            );

    private static int PrizeOf(int rewardId, Func<NRewardData.RewardInfo, bool> counts) =>
        rewardId > 0 && NDataManager.sm_Instance?.FindRewardData(rewardId)?.GetRewardAll() is { } lines
            ? lines.Where(counts).Sum(line => line.min)
            : 0;

    private (int Count, int Cap)? CountOf(NCoinType type) =>
        type switch
        {
            NCoinType.NormalCoin => (NorCoin, EVENT_GAME_DOZER_COIN_MAX),
            NCoinType.StarCoin => (StarCoin, EVENT_GAME_DOZER_STAR_MAX),
            NCoinType.BoxCoin => (AddBox, EVENT_GAME_DOZER_ADD_BOX_MAX),
            NCoinType.RubyCoin => (AddRuby, EVENT_GAME_DOZER_ADD_RUBY_MAX),
            NCoinType.GoldCoin => (AddGold, EVENT_GAME_DOZER_ADD_GOLD_BAR_MAX),
            _ => null,
        };

    private void SetCount(NCoinType type, int value)
    {
        switch (type)
        {
            case NCoinType.NormalCoin:
                NorCoin = value;
                break;
            case NCoinType.StarCoin:
                StarCoin = value;
                break;
            case NCoinType.BoxCoin:
                AddBox = value;
                break;
            case NCoinType.RubyCoin:
                AddRuby = value;
                break;
            case NCoinType.GoldCoin:
                AddGold = value;
                break;
        }
    }

    public int GetCoinCnt(NCoinType type) => CountOf(type)?.Count ?? 0;

    /// <summary>Changes a count within 0 and its cap and keeps the change for the next report; prize coins are reported at once.</summary>
    public bool AddCoin(NCoinType coinType, int addCount)
    {
        if (addCount == 0 || coinType == NCoinType.WallCoin)
            return true;
        if (CountOf(coinType) is not var (count, cap))
            return false;
        if (addCount < 0 && count < -addCount)
            return false;
        var total = count + addCount;
        var registered = addCount > 0 && total > cap ? total - cap : addCount;
        SetCount(coinType, Maths.Clamp(total, 0, cap));
        RegistCoinSend(coinType, registered);
        if (coinType != NCoinType.NormalCoin)
            Update_EventCoindozer(true);
        return true;
    }

    public void RegistCoinSend(NCoinType type, int count)
    {
        if (m_SendCoins.TryGetValue(type, out var pending))
            pending.coin_cnt += count;
        else
            m_SendCoins[type] = new SendCoin(type, count);
    }

    public void ClearCoinSend() => m_SendCoins.Clear();

    /// <summary>Reports on the timer, or at once when forced while the timer runs.</summary>
    public void Update_EventCoindozer(bool force)
    {
        if (m_fCoinSyncAcc > 0)
        {
            m_fCoinSyncAcc -= Clock.Delta;
            if (m_fCoinSyncAcc <= 0)
            {
                m_fCoinSyncAcc = COIN_SYNC_TIME;
                Req_EventCoindozer();
                return;
            }
        }
        if (force)
        {
            m_fCoinSyncAcc = COIN_SYNC_TIME;
            Req_EventCoindozer();
        }
    }

    public void Req_EventCoindozer()
    {
        if (NSession.sm_Session is null)
            return;
        int Pending(NCoinType type) => m_SendCoins.GetValueOrDefault(type)?.coin_cnt ?? 0;
        var (coins, stars, boxes, rubies, gold) = (
            Pending(NCoinType.NormalCoin),
            Pending(NCoinType.StarCoin),
            Pending(NCoinType.BoxCoin),
            Pending(NCoinType.RubyCoin),
            Pending(NCoinType.GoldCoin)
        );
        ClearCoinSend();
        if ((coins, stars, boxes, rubies, gold) == (0, 0, 0, 0, 0))
            return;
        NSession.Request(session => session.Process_EventCoindozer(coins, stars, boxes, rubies, gold));
    }

    /// <summary>
    /// After a reply has put the realm's counts into the record, the changes made since the report left are applied to them
    /// again, clamped as <see cref="AddCoin"/> clamps, so that coins spent meanwhile cannot be spent twice.
    /// </summary>
    public void ApplyPendingCoins()
    {
        foreach (var (type, pending) in m_SendCoins)
        {
            if (CountOf(type) is var (count, cap))
                SetCount(type, Maths.Clamp(count + pending.coin_cnt, 0, cap));
        }
        UpdateCoinLightsToCount();
    }

    /// <summary>No lamp stays lit beyond the coins held.</summary>
    private void UpdateCoinLightsToCount()
    {
        for (var index = NorCoin; index < m_CoinLightList.Count; index++)
            SetLit(m_CoinLightList[index], false);
    }
}
