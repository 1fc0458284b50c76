using Loot = Quilbrook.Battle.NPlayerStateInfo.NDeathSpawnType;

namespace Quilbrook.Battle;

// The server has decided the attempt's drops; here they are dealt out to the monsters that will seem to drop them.
public partial class NEnemyManager
{
    private const int HighLootGrade = 4;

    /// <summary>Gives each drop that is still due to a random candidate, who leaves the list. Mid-bosses left over show a coin.</summary>
    public void AssignedDrop(NTryGameData.NDropInfo? dropInfo, List<NPlayerStateInfo> randPlayerList)
    {
        if (dropInfo is null)
            return;

        if (dropInfo.m_DropGold)
            Deal(ref dropInfo.m_DropGoldFlag, Loot.Gold);
        if (dropInfo.m_DropRuby)
            Deal(ref dropInfo.m_DropRubyFlag, Loot.Gold);
        DealAll(dropInfo.m_DropCardList, dropInfo.m_DropCardFlagList, LootOfHero);
        DealAll(dropInfo.m_DropItemList, dropInfo.m_DropItemFlagList, LootOfItem);
        foreach (var record in randPlayerList.Where(record => record.m_DeathSpawnType == Loot.None && IsMidBoss(record.m_Player)))
            Carry(record, Loot.Gold);

        void Deal(ref bool dealt, Loot loot)
        {
            if (dealt)
                return;
            dealt = true;
            if (randPlayerList is [])
                return;
            var pick = Rng.Range(0, randPlayerList.Count);
            Carry(randPlayerList[pick], loot);
            randPlayerList.RemoveAt(pick);
        }

        // Once the candidates are used up, the rest of a list waits for the next group.
        void DealAll(int[]? rows, bool[]? dealt, Func<int, Loot> lootOf)
        {
            for (var i = 0; i < rows?.Length && i < dealt?.Length; i++)
            {
                if (dealt[i])
                    continue;
                Deal(ref dealt[i], lootOf(rows[i]));
                if (randPlayerList is [])
                    return;
            }
        }
    }

    private static Loot LootOfHero(int cardIndex) =>
        Tables.FindCardData(cardIndex)?.m_InitGrade >= HighLootGrade ? Loot.HighCard : Loot.NorCard;

    private static Loot LootOfItem(int itemIndex) =>
        Tables.FindItemData(itemIndex)?.m_ItemGrade >= HighLootGrade ? Loot.HighItem : Loot.NorItem;

    /// <summary>
    /// The carrier drops its loot as it falls, which flies to the HUD's row: each is kept ahead with its model, where the first
    /// of a kind built their trees in the frame that dropped it, some hundred and seventy kilobytes for an item's pouch.
    /// </summary>
    private static void Carry(NPlayerStateInfo carrier, Loot loot)
    {
        carrier.m_DeathSpawnType = loot;
        if ((carrier.m_DeathSpawnPrefab = LootOf(loot)) is { } template)
            BattleEffects.KeepWithModelsAheadSoon(template);
        Hud?.KeepDropsAhead();
    }

    private static Template? LootOf(Loot loot) =>
        BattleEffects.Load(
            loot switch
            {
                Loot.HighCard => "bundle/shape/effect/sceneEff/fxIngame_Card_red.prefab",
                Loot.NorCard => "bundle/shape/effect/sceneEff/fxIngame_Card_grey.prefab",
                Loot.HighItem => "bundle/shape/effect/sceneEff/fxIngame_Item_red.prefab",
                Loot.NorItem => "bundle/shape/effect/sceneEff/fxIngame_Item_grey.prefab",
                _ => "bundle/shape/effect/sceneEff/fxIngame_Coin.prefab",
            }
        );
}
