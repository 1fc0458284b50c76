using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.User;

// The heroes' part of what the server granted: a hero joins the roster and the library, and the collection marks it.
public partial class NUserInstance
{
    /// <summary>Adds one hero that comes with its whole record.</summary>
    public static void ApplyRewardCard(NetCardInfo card)
    {
        card.road_trial_hp_rate = card.road_trial_mp_rate = FullRate;
        AddHero(new NCardInstance(NCardInfo.ConverToNCardInfo(card)));
        UpdateAchievement(1, 0);
    }

    private static partial void RecountCollection() => NCollectionInven.sm_Instance?.UpdateNewCollection();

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
}
