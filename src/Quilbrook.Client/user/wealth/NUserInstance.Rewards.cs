using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Tavro;

namespace Quilbrook.User;

// Applies what the server granted. Currencies and stacks take the final count; only experience is added.
public partial class NUserInstance
{
    private const byte FullRate = 100;

    public static void ApplyRewardDatas(IEnumerable<NetRewardData?>? rewards)
    {
        if (rewards is null)
            return;

        var granted = rewards.OfType<NetRewardData>().ToList();
        granted.ForEach(ApplyReward);
        UpdateAchievement(CountOf(NRewardReposit.CardInven), CountOf(NRewardReposit.ItemInven));

        int CountOf(NRewardReposit reposit) => granted.Count(reward => reward.RewardReposit == reposit);
    }

    /// <summary>Adds one hero that comes with its whole record.</summary>
    public static void ApplyRewardCard(NetCardInfo card)
    {
        card.road_trial_hp_rate = card.road_trial_mp_rate = FullRate;
        AddHero(new NCardInstance(NCardInfo.ConverToNCardInfo(card)));
        UpdateAchievement(1, 0);
    }

    /// <summary>Refreshes the marks that new heroes and items may have changed.</summary>
    public static void UpdateAchievement(int heroCount, int itemCount)
    {
        if (heroCount > 0)
            NCollectionInven.sm_Instance?.UpdateNewCollection();
        if (itemCount > 0)
            RecountRecipes();
        RedrawLobbyMarks();
    }

    private static void ApplyReward(NetRewardData reward)
    {
        switch (reward.RewardReposit)
        {
            case NRewardReposit.CardInven:
                GrantHero(reward);
                break;
            case NRewardReposit.ItemInven:
                GrantItem(reward);
                break;
            case NRewardReposit.AccountExpInven:
                sm_Instance?.AddExp(reward.RewardCount);
                break;
            case NRewardReposit.CostumeInven:
                GrantCostume(reward);
                break;
            case NRewardReposit.TavroInven:
                sm_Instance?.Tavro = reward.FinalTavro;
                break;
            case NRewardReposit.CardExpInven or NRewardReposit.ItemInvenFromTrade or NRewardReposit.MileageInven:
                break;
            default:
                GrantCurrency(reward);
                break;
        }
    }

    private static void GrantCurrency(NetRewardData reward)
    {
        if (Currency.Of(reward.RewardReposit) is not { } currency)
            Log.Error($"Unkown Reposit Type : {reward.RewardReposit}");
        else if (sm_Instance is { } user)
            currency.Store(user, reward.FinalCount);
    }

    private static void GrantHero(NetRewardData reward)
    {
        var record = new NCardInfo(reward.RewardIndex)
        {
            card_seq = reward.RewardGuid,
            road_trial_hp_rate = FullRate,
            road_trial_mp_rate = FullRate,
        };
        var hero = new NCardInstance(record) { IsLock = reward.is_lock != 0 };

        var wonInBattle = NSession.sm_Session?.m_SceneStage == NSceneStage.SceneStage_Game;
        if (
            wonInBattle
            && hero.IsMainCard
            && NCardTroopInven.sm_Instance is { } heroes
            && heroes.TroopDic.FindCardInstByGroup(hero.GetCardGroup()) is null
        )
            heroes.AddCardNotifyList(hero);
        AddHero(hero);
    }

    private static void AddHero(NCardInstance hero)
    {
        hero.newCard = true;
        NCardTroopInven.sm_Instance?.TroopDic.TroopJoin(hero);
        sm_Instance?.UpdateExistedCard(hero);
    }

    private void AddExp(uint exp)
    {
        var before = UserLevel;
        UserExp += exp;
        if (UserLevel <= before)
            return;

        CountLevelUps((uint)(UserLevel - before));
        NotifyUserLevel = true;
        ToastLevelUp();
        UpdateCrystalCap();
        MTracking.LogEvent("levels_reached", "level", UserLevel);
    }

    /// <summary>Finds again which recipes the bag can make.</summary>
    private static partial void RecountRecipes();

    /// <summary>Redraws the lobby's marks of what is new.</summary>
    private static partial void RedrawLobbyMarks();

    /// <summary>Counts the levels gained towards the achievements of the account's level.</summary>
    private static partial void CountLevelUps(uint levels);

    /// <summary>Shows the toast of a new level.</summary>
    private static partial void ToastLevelUp();
}
