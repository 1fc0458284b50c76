using Quilbrook.Data;
using Quilbrook.Heroes;
using WebPacket;
using static Quilbrook.Data.NConstantsCS;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>Promoting a hero to its next grade by giving up a core hero, for diamonds, tokens, or seals that keep its transcendence.</summary>
public static class PromoteHandlers
{
    /// <summary>With keepsake seals the client names no currency, and none is charged.</summary>
    private const int KeepWithSeals = (int)WealthType.None;

    public static CardPromote.Response Promote(Player player, CardPromote.Request request)
    {
        var hero = player.Heroes.Get(request.card_seq, ERROR_PROMOTE_INVALID_CARD_NOT_EXIST);
        var row = HeroRoster.RowOf(hero);
        var promoted = Require(Tables.FindCardData(row.m_PromoteIdx), ERROR_PROMOTE_INVALID_CARD_MAX_GRADE);
        Require(hero.is_lock == 0, ERROR_PROMOTE_CARD_LOCK);
        Require(HeroRoster.LevelOf(hero) >= Restriction.MaxCardLevel, ERROR_PROMOTE_INVALID_CARD_NOT_ENOUGH_LEVEL);
        Require(
            NCardData.EnhancePoint2Enhance(row.m_InitGrade, hero.card_enhance_point) >= CardEnhanceDefine.MAX_CARD_ENHANCE_LEVEL,
            ERROR_PROMOTE_INVALID_CARD_NOT_ENOUGH_ENHANCE
        );
        Require(request.mat_card_seq != hero.card_seq, ERROR_PROMOTE_INVALID_CARD);
        var core = HeroRoster.RowOf(player.Heroes.SpendMaterial(request.mat_card_seq, ERROR_PROMOTE_INVALID_CARD));
        Require(core.m_JobType == NJobType.Core, ERROR_PROMOTE_NOT_CORE_CARD);
        Require(core.m_InitGrade == row.m_InitGrade, ERROR_PROMOTE_INVALID_CARD_NOT_SAME_GRADE);
        Require(core.m_Attribute == row.m_Attribute || core.m_Attribute == NAttribute.Super, ERROR_PROMOTE_INVALID_CARD_NOT_SAME_ATTRIBUTE);

        var wallet = player.Wallet;
        var keeps = request.cashType == KeepWithSeals;
        if (keeps)
        {
            // Seals stand in for a currency only where there is a transcendence to keep.
            Require(hero.card_transcendence > 0, ERROR_PROMOTE_INVALID_CARD_NOT_KEEP);
            player.Items.Spend(request.keepitem_list, hero.card_transcendence, item => item.m_ItemType == NItemType.TranscendenceKeep);
        }
        else
            Pay(wallet, (WealthType)request.cashType, row.m_InitGrade);

        // The promoted form starts again at level 1 and +0, as the promote screen's comparison and the presentation show it:
        // a fresh hero of the new row beside the hero as it stands, and beside a fresh hero of the old row.
        hero.card_index = (uint)promoted.m_CardIndex;
        hero.card_promotion++;
        hero.card_transcendence = keeps
            ? (byte)Math.Min(hero.card_transcendence, NCardInstance.MaxTranscendence(promoted.m_InitGrade))
            : (byte)0;
        (hero.card_exp, hero.card_enhance_point) = (0, 0);
        player.Heroes.Library.TryAdd(hero.card_index, false);
        return new()
        {
            promote_card = hero,
            after_gold = wallet[WealthType.Gold],
            after_ruby = wallet[WealthType.Ruby],
            after_diamond = wallet[WealthType.Diamond],
            after_tavro = wallet.Tavro,
            after_bnb = wallet.Bnb,
        };
    }

    /// <summary>The grade's price, in diamonds or in the tokens that its dollar price buys at the realm's rate.</summary>
    private static void Pay(Wallet wallet, WealthType currency, int grade)
    {
        switch (currency)
        {
            case WealthType.Diamond:
                var diamonds = NDataManager.GetPriceHeroPromoteDiamond(grade);
                Require(diamonds > 0, ERROR_PROMOTE_NONE_DATA);
                wallet.Pay(WealthType.Diamond, diamonds);
                break;
            case WealthType.Tavro:
                wallet.PayTokens(WealthType.Tavro, Usd(grade) / TokenHandlers.TavroInUsd);
                break;
            case WealthType.Bnb:
                wallet.PayTokens(WealthType.Bnb, Usd(grade) / TokenHandlers.BnbInUsd);
                break;
            default:
                Require(false, PacketError);
                break;
        }
    }

    private static decimal Usd(int grade)
    {
        var dollars = NDataManager.GetPriceHeroPromoteTavro(grade);
        Require(dollars > 0, ERROR_PROMOTE_NONE_DATA);
        return dollars;
    }
}
