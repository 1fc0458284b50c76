using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.User;

// The heroes' part of what the server granted: a hero joins the roster and the library, and the collection marks it.
// The roster, the account and the collection live as long as the session, so a reward finds them through the heroes'
// targets, and one that is missing is named rather than the hero dropped.
public partial class NUserInstance
{
    /// <summary>Adds one hero that comes with its whole record.</summary>
    public static void ApplyRewardCard(NetCardInfo card)
    {
        card.road_trial_hp_rate = card.road_trial_mp_rate = FullRate;
        AddHero(IHeroTargets.Now, new NCardInstance(NCardInfo.ConverToNCardInfo(card)));
        UpdateAchievement(1, 0);
    }

    private static partial void RecountCollection() => IHeroTargets.Now.Collections.UpdateNewCollection();

    private static void GrantHero(NetRewardData reward)
    {
        var targets = IHeroTargets.Now;
        var record = new NCardInfo(reward.RewardIndex)
        {
            card_seq = reward.RewardGuid,
            road_trial_hp_rate = FullRate,
            road_trial_mp_rate = FullRate,
        };
        var hero = new NCardInstance(record) { IsLock = reward.is_lock != 0 };

        var wonInBattle = NSession.sm_Session?.m_SceneStage == NSceneStage.SceneStage_Game;
        if (wonInBattle && hero.IsMainCard && targets.Heroes.TroopDic.FindCardInstByGroup(hero.GetCardGroup()) is null)
            targets.Heroes.AddCardNotifyList(hero);
        AddHero(targets, hero);
    }

    private static void AddHero(IHeroTargets targets, NCardInstance hero)
    {
        hero.newCard = true;
        targets.Heroes.TroopDic.TroopJoin(hero);
        targets.User.UpdateExistedCard(hero);
    }
}
