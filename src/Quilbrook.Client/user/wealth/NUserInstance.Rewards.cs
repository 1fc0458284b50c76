using Quilbrook.App;
using Quilbrook.Data;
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

        var targets = IUserTargets.Now;
        var granted = rewards.OfType<NetRewardData>().ToList();
        granted.ForEach(reward => ApplyReward(targets, reward));
        UpdateAchievement(CountOf(NRewardReposit.CardInven), CountOf(NRewardReposit.ItemInven));

        int CountOf(NRewardReposit reposit) => granted.Count(reward => reward.RewardReposit == reposit);
    }

    /// <summary>Refreshes the marks that new heroes and items may have changed.</summary>
    public static void UpdateAchievement(int heroCount, int itemCount)
    {
        if (heroCount > 0)
            RecountCollection();
        if (itemCount > 0)
            RecountRecipes();
        IUserTargets.Now.Lobby?.UpdateNewMarks();
    }

    /// <summary>What lands in the account itself takes the account's store, which a reply must have.</summary>
    private static void ApplyReward(IUserTargets targets, NetRewardData reward)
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
                targets.User.AddExp(targets, reward.RewardCount);
                break;
            case NRewardReposit.CostumeInven:
                GrantCostume(reward);
                break;
            case NRewardReposit.TavroInven:
                targets.User.Tavro = reward.FinalTavro;
                break;
            case NRewardReposit.CardExpInven or NRewardReposit.ItemInvenFromTrade or NRewardReposit.MileageInven:
                break;
            default:
                GrantCurrency(targets, reward);
                break;
        }
    }

    private static void GrantCurrency(IUserTargets targets, NetRewardData reward)
    {
        if (Currency.Of(reward.RewardReposit) is not { } currency)
            Log.Error($"Unkown Reposit Type : {reward.RewardReposit}");
        else
            currency.Store(targets.User, reward.FinalCount);
    }

    private void AddExp(IUserTargets targets, uint exp)
    {
        var before = UserLevel;
        UserExp += exp;
        if (UserLevel <= before)
            return;

        targets.Achievements.CountLevelUps((uint)(UserLevel - before));
        NotifyUserLevel = true;
        targets.Toast(NNotifyType.UserLevelUp, "");
        UpdateCrystalCap();
        MTracking.LogEvent("levels_reached", "level", UserLevel);
    }

    /// <summary>Marks anew which of the collection's heroes are new.</summary>
    private static partial void RecountCollection();

    /// <summary>Finds again which recipes the bag can make.</summary>
    private static partial void RecountRecipes();
}
