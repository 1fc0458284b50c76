using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Data.NConstantsCS.CardSacrificeDefine;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>When the account last dedicated heroes at the angel altar.</summary>
public sealed class Altar : PlayerState
{
    public DateTime Last;
}

/// <summary>
/// The angel altar: once a server day, one grade-5 core hero and twelve grade-4 heroes are given up for gold, and a grade-5
/// hero comes back. Each core hero makes its own element likelier. Staff accounts, by the realm's own record, may dedicate again.
/// </summary>
public static class AltarHandlers
{
    private const int ResultGrade = 5;

    public static CardSacrifice.Response Sacrifice(Player player, CardSacrifice.Request request)
    {
        var altar = player.State<Altar>();
        Require(player.Account.Type > UserType.Normal || altar.Last.Date != player.Now.Date, ERROR_CARD_SACRIFICE_DAILY_COUNT);
        var seqs = request.cardSeqList;
        Require(
            seqs.Count == MATERIAL_CORE_COUNT + MATERIAL_CARD_COUNT && seqs.Distinct().Count() == seqs.Count,
            ERROR_CARD_SACRIFICE_CARD_COUNT
        );
        var rows = seqs.ConvertAll(seq => HeroRoster.RowOf(player.Heroes.Get(seq, ERROR_CARD_SACRIFICE_SELECT_CARD)));
        var cores = rows.FindAll(row => row.m_JobType == NJobType.Core);
        Require(cores.Count == MATERIAL_CORE_COUNT, ERROR_CARD_SACRIFICE_INVALID_MASTER_CARD);
        Require(cores.TrueForAll(row => row.m_InitGrade == MATERIAL_CORE_GRADE), ERROR_CARD_SACRIFICE_CORE_GRADE);
        Require(rows.Except(cores).All(row => row.m_InitGrade == MATERIAL_CARD_GRADE), ERROR_CARD_SACRIFICE_GRADE);

        player.Wallet.Pay(WealthType.Gold, NEED_GOLD_FACTOR);
        seqs.ForEach(seq => player.Heroes.SpendMaterial(seq, ERROR_CARD_SACRIFICE_SELECT_CARD));
        var gift = player.Heroes.Add(Draw(player, cores).m_CardIndex);
        altar.Last = player.Now;
        return new()
        {
            result_card_info = player.Heroes.Dressed(gift),
            after_gold = player.Wallet[WealthType.Gold],
            sacrifice_dt = altar.Last,
        };
    }

    /// <summary>A grade-5 hero: of a core hero's element with the added chance of each, else of any element.</summary>
    private static NCardData Draw(Player player, List<NCardData> cores)
    {
        var pool = Tables
            .m_CardDataMap.Rows.Values.Where(row => row.m_InitGrade == ResultGrade && row.m_JobType is not (NJobType.Core or NJobType.None))
            .Where(row => row.m_Attribute is >= NAttribute.Fire and <= NAttribute.Light && row.m_bShow)
            .ToList();
        Require(pool is not [], ERROR_CARD_SACRIFICE_CARD_XML);
        var roll = player.Dice.Between(0, 99);
        foreach (var element in cores.Select(row => row.m_Attribute).Distinct())
        {
            var chance = cores.Count(row => row.m_Attribute == element) * ADD_CHANCE;
            if (roll < chance && pool.FindAll(row => row.m_Attribute == element) is [_, ..] favoured)
                return favoured[player.Dice.Between(0, favoured.Count - 1)];
            roll -= chance;
        }
        return pool[player.Dice.Between(0, pool.Count - 1)];
    }
}
