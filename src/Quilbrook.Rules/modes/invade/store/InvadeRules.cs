using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.InvadeDefine;

namespace Quilbrook.Modes;

/// <summary>What an invasion base's mine yields, holds and costs, its defence tools' cards, and where the tools stand.</summary>
public static class InvadeRules
{
    /// <summary>The ore that the mine digs in an hour: 50 + 5 a level up to 20, then 15 more for each level.</summary>
    public static int GetMiningCount(double level)
    {
        if (level <= CHANGE_MINING_ENHANCE)
            return (int)MathF.Floor((float)((1 + MINING_ENHANCE_FACTOR * level) * BASE_MINING_COUNT));
        return GetMiningCount(CHANGE_MINING_ENHANCE) + (int)(MINING_ENHANCE_CHANGE_FACTOR * ((int)level - CHANGE_MINING_ENHANCE));
    }

    /// <summary>5000 + 500 a level up to 20, then 1500 more for each level.</summary>
    public static int GetGoldOreStorageMax(int level)
    {
        if (level > CHANGE_MINING_ENHANCE)
            return (int)((1 + GOLD_ORE_STORAGE_FATOR * CHANGE_MINING_ENHANCE) * START_GOLD_ORE_STORAGE_MAX)
                + (level - (int)CHANGE_MINING_ENHANCE) * (int)GOLD_ORE_STORAGE_CHANGE_FATOR;
        return (int)((1 + GOLD_ORE_STORAGE_FATOR * level) * START_GOLD_ORE_STORAGE_MAX);
    }

    /// <summary>The gold that raises the mine by some levels: 6000 a level up to 20, then 120000 and 40000 more for each level beyond.</summary>
    public static long GetMiningEnhanceGold(int current, int levels)
    {
        var gold = 0L;
        for (var level = current + 1; level <= current + levels; level++)
            gold +=
                level <= CHANGE_MINING_ENHANCE
                    ? BASE_MINING_ENHANCE_GOLD * level
                    : CHANGE_MINING_ENHANCE * BASE_MINING_ENHANCE_GOLD + (level - CHANGE_MINING_ENHANCE) * CHANGE_MINING_ENHANCE_GOLD;
        return gold;
    }

    /// <summary>The card of a tool's family with this first grade; the first grade is that of the tool's first form.</summary>
    public static NCardData? FindCardData(int weaponIdx, int grade)
    {
        if (NDataManager.sm_Instance is not { } data || data.FindInvadeDefenceToolData(weaponIdx) is not { CardData: not null } row)
            return null;
        return data.FindCardGroupList(row.m_CardIndex, true).FirstOrDefault(card => card.m_InitGrade == grade);
    }

    /// <summary>
    /// A placement change: no tool empties the slot, slot 0 takes the tool out of the troop, and otherwise the tool takes
    /// the slot.
    /// </summary>
    public static void Place(List<NetInvadeWeaponTroop> placements, int weaponIdx, NTroopsNo troopsNo, byte slot)
    {
        var troop = (byte)troopsNo;
        if (weaponIdx < 1)
        {
            placements.RemoveAll(placement => placement.troop_num == troop && placement.troop_slot == slot);
            return;
        }
        if (slot == 0)
        {
            if (placements.FindIndex(placement => placement.weapon_idx == weaponIdx && placement.troop_num == troop) is >= 0 and var at)
                placements.RemoveAt(at);
            return;
        }
        if (placements.Find(placement => placement.troop_num == troop && placement.troop_slot == slot) is { } held)
            held.weapon_idx = (uint)weaponIdx;
        else
            placements.Add(
                new()
                {
                    weapon_idx = (uint)weaponIdx,
                    troop_num = troop,
                    troop_slot = slot,
                }
            );
    }

    /// <summary>Every tool of the first grade, at level 1: what a new base owns.</summary>
    public static List<NetInvadeWeapon> FirstTools() =>
        [.. FirstToolRows().Select(row => new NetInvadeWeapon { weapon_idx = (uint)row.m_Index, lv = 1 })];

    /// <summary>The tool rows, in table order, whose card is of the first grade.</summary>
    public static IEnumerable<NInvadeDefenceToolData> FirstToolRows() =>
        NDataManager.sm_Instance?.InvadeDefenceToolDataMap.Values.Where(row => row.CardData is { m_InitGrade: 1 }) ?? [];
}
