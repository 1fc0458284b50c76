using Quilbrook.Data;
using Quilbrook.Heroes;
using WebPacket;
using static Quilbrook.Data.NConstantsCS.CardEnhanceDefine;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>Enhancing a hero by giving up others, at the points and the gold that the enhance screen previews.</summary>
public static class EnhanceHandlers
{
    public static CardEnhance.Response Enhance(Player player, CardEnhance.Request request)
    {
        var hero = player.Heroes.Get(request.enhance_card_seq, ERROR_ENHANCE_INVALID_MASTER_CARD);
        var grade = HeroRoster.RowOf(hero).m_InitGrade;
        Require(NCardData.IsEnhancePossible(grade, hero.card_enhance_point), ERROR_ENHANCE_INVALID_ENHANCE);
        var seqs = request.mat_card_seq_list;
        Require(seqs.Count is > 0 and <= MAX_CARD_ENHANCE_METERIAL_CNT, ERROR_ENHANCE_MATERIAL_CARD_SEQ_NONE);
        Require(seqs.Distinct().Count() == seqs.Count && !seqs.Contains(hero.card_seq), ERROR_ENHANCE_INVALID_CARD);

        var rows = seqs.ConvertAll(seq => HeroRoster.RowOf(player.Heroes.SpendMaterial(seq, ERROR_ENHANCE_INVALID_CARD)));
        // The price counts every material at its plain worth; an amplified one brings more points for the same gold.
        var price = NDataManager.GetPriceHeroEnhanceGold(
            grade,
            hero.card_enhance_point,
            rows.Sum(row => (int)NCardData.EnhancePoint(row.m_InitGrade))
        );
        var gold = player.Wallet.Pay(WealthType.Gold, price);
        var gained = rows.Sum(row => (long)NCardData.EnhancePoint(row.m_InitGrade, row.m_EnhanceAmp));
        hero.card_enhance_point = (uint)
            Math.Min(hero.card_enhance_point + gained, NCardData.Enhance2EnhancePoint(grade, MAX_CARD_ENHANCE_LEVEL));
        return new()
        {
            enhance_point = hero.card_enhance_point,
            after_gold = gold,
            after_ruby = player.Wallet[WealthType.Ruby],
        };
    }
}
