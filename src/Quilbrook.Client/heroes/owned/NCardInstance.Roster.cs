using Quilbrook.User;

namespace Quilbrook.Heroes;

/// <summary>Where an owned hero stands among the player's own: the leader, the roster and its troops.</summary>
public static class NCardInstanceRoster
{
    extension(NCardInstance hero)
    {
        public bool IsMasterCard => NUserInstance.sm_Instance?.IsMasterCard(hero.CardGuid) ?? false;

        public bool IsMyCard => NCardTroopInven.sm_Instance?.TroopDic.FindCardInst(hero.Card_Seq) is not null;

        /// <summary>Merges the worn items and the troops of another record of this hero.</summary>
        public void AppendNetCardInfo(NCardInfo record)
        {
            record.equip_items?.ForEach(item => hero.EquipItem(item));
            if (record.card_troop_info is null)
                return;

            // The hero leaves by its old entries, or it would stay in the reserve as well.
            var heroes = NCardTroopInven.sm_Instance?.TroopDic;
            heroes?.Withdraw(hero);
            hero.UpdateTroopInfo(record);
            heroes?.TroopJoin(hero);
        }
    }
}
