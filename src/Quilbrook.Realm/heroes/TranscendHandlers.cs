/*
 * Raises a hero's transcendence by one step in a single call. The hero's grade, present step,
 * level and enhancement are checked first, then the material hero is spent and its row compared
 * with the hero's. The difference in grade sets the stones, and the grade with the next step sets
 * the rubies; only then does the step go up and the achievement count.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Data.NConstantsCS;
using static Quilbrook.Data.NConstantsCS.CardTranscendenceDefine;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>Raising a hero's level cap by giving up a hero of its own line, with stones for a lower grade and rubies.</summary>
public static class TranscendHandlers
{
    public static CardTranscendence2.Response Transcend(Player player, CardTranscendence2.Request request)
    {
        var hero = player.Heroes.Get(request.base_card_seq, ERROR_CARD_TRANSCENDENCE_NOT_EXSITS_BASE_CARD);
        var row = HeroRoster.RowOf(hero);
        var grade = row.m_InitGrade;
        Require(grade >= CARD_TRANSCENDENCE_NEED_GRADE, ERROR_CARD_TRANSCENDENCE_CONDITION);
        Require(hero.card_transcendence < NCardInstance.MaxTranscendence(grade), ERROR_CARD_TRANSCENDENCE_MAX_TRANSCENDENCE);
        var level = HeroRoster.LevelOf(hero);
        // The level must stand exactly at the cap of the present step, and below the highest level
        // there is.
        Require(
            level == NCardInstance.LevelCap(hero.card_transcendence) && level < ExpDefine.CARD_MAX_LEVEL,
            ERROR_CARD_TRANSCENDENCE_CONDITION
        );
        // The record holds enhancement points, so they are turned into an enhancement by grade
        // before comparing.
        Require(
            NCardData.EnhancePoint2Enhance(grade, hero.card_enhance_point) >= CARD_TRANSCENDENCE_NEED_ENHANCE,
            ERROR_CARD_TRANSCENDENCE_CONDITION
        );
        Require(request.material_card_seq != hero.card_seq, ERROR_CARD_TRANSCENDENCE_SELECT_CARD);

        // The spent record is what gives the material's row for the checks below.
        var material = HeroRoster.RowOf(
            player.Heroes.SpendMaterial(request.material_card_seq, ERROR_CARD_TRANSCENDENCE_NOT_EXSITS_MATERIAL_CARD)
        );
        var ownLine = material.m_CardGroup == row.m_CardGroup || material.m_CardGroup == CARD_TRANSCENDENCE_MATERIAL_GROUP_INDEX;
        Require(ownLine && material.m_InitGrade <= grade, ERROR_CARD_TRANSCENDENCE_SELECT_CARD);
        // One stone for each grade the material falls short: a grade 4 for a grade 6 asks two, an
        // equal grade none.
        var stones = Math.Clamp(grade - material.m_InitGrade, 0, Restriction.MaxCardGrade);
        player.Items.Spend(request.material_item, stones, item => item.m_ItemType == NItemType.TranscendenceStone);

        var rubies = player.Wallet.Pay(
            WealthType.Ruby,
            NDataManager.GetPricePriceHeroTranscendenceGold(grade, hero.card_transcendence + 1)
        );
        // Raised after the payment, whose price already looks one step ahead.
        hero.card_transcendence++;
        player.State<Achievements>().Count(NAchieveDetailType.Hero_Transcend);
        return new() { card_transcendence = hero.card_transcendence, po_ruby = rubies };
    }
}
