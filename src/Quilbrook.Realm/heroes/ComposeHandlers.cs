using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Data.NConstantsCS.CardComposeDefine;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>The hero that the account's last composition made, which a retry may trade for another.</summary>
public sealed class Composition : PlayerState
{
    public ulong Result;
    public int Grade;
}

/// <summary>Two heroes of one grade given up for a new one, and the retry that trades the new one for another.</summary>
public static class ComposeHandlers
{
    public static CardCompose.Response Compose(Player player, CardCompose.Request request)
    {
        var owner = player.Heroes.Get(request.base_card_seq, ERROR_CARD_COMPOSE_NOT_EXSITS_BASE_CARD);
        var material = player.Heroes.Get(request.material_card_seq, ERROR_CARD_COMPOSE_NOT_EXSITS_MATERIAL_CARD);
        var grade = HeroRoster.RowOf(owner).m_InitGrade;
        Require(owner != material && HeroRoster.RowOf(material).m_InitGrade == grade, ERROR_COMPOSE_INVALID_CARD);
        Require(Composable(owner) && Composable(material), ERROR_COMPOSE_INVALID_CARD);

        if (request.freeitem is { ItemSeq: not 0 } ticket)
        {
            Require(ticket.UseCount == 1, ERROR_CARD_COMPOSE_NOT_FREE_ITEM);
            var item = player.Items.Get(ticket.ItemSeq, ERROR_CARD_COMPOSE_NOT_FREE_ITEM);
            Require(ItemBag.RowOf(item).m_ItemType == NItemType.RebornTicket, ERROR_CARD_COMPOSE_FREE_ITEM_TYPE);
            player.Items.Spend(item.item_seq);
        }
        else
            player.Wallet.Pay(WealthType.Gold, NDataManager.GetPriceCardComposeGold(grade));

        player.Heroes.SpendMaterial(owner.card_seq, ERROR_CARD_COMPOSE_NOT_EXSITS_BASE_CARD);
        player.Heroes.SpendMaterial(material.card_seq, ERROR_CARD_COMPOSE_NOT_EXSITS_MATERIAL_CARD);
        var result = Reborn(player, ComposeRules.ComposeResultGrade(grade));
        return new() { result_card_info = result, after_gold = player.Wallet[WealthType.Gold] };
    }

    /// <summary>Only the hero that the last composition made may be traded, for diamonds or for one retry ticket.</summary>
    public static CardComposeRetry.Response Retry(Player player, CardComposeRetry.Request request)
    {
        var last = player.State<Composition>();
        Require(last.Result != 0 && request.cardSeq == last.Result, ERROR_COMPOSE_RETRY_WRONG_PATH);
        var hero = player.Heroes.Get(request.cardSeq, ERROR_COMPOSE_RETRY_WRONG_PATH);
        Require(hero.card_index == request.cardIndex, ERROR_COMPOSE_RETRY_WRONG_COMMAND);

        if (request.use_item_list is [_, ..] tickets)
            player.Items.Spend(tickets, NEED_TICKET, row => row.m_ItemType == NItemType.RebornRetryTicket);
        else
            // A composition of the highest grade is reborn at that grade, and its retry costs more.
            player.Wallet.Pay(WealthType.Diamond, NDataManager.GetPriceComposeRetry(last.Grade == NConstantsCS.Restriction.MaxCardGrade));

        player.Heroes.SpendMaterial(hero.card_seq, ERROR_COMPOSE_RETRY_WRONG_PATH);
        var result = Reborn(player, last.Grade);
        return new() { result_card_info = result, after_diamond = player.Wallet[WealthType.Diamond] };
    }

    private static bool Composable(NetCardInfo hero) => HeroRoster.LevelOf(hero) >= NConstantsCS.Restriction.MaxCardLevel;

    /// <summary>Draws the new hero among the shown heroes of the grade, and remembers it for a retry.</summary>
    private static NetCardInfo Reborn(Player player, int grade)
    {
        var row = Require(player.Dice.Pick(ComposeRules.ComposeCandidates(Tables, grade)), ERROR_COMPOSE_SELECT_FAIL);
        var hero = player.Heroes.Add(row.m_CardIndex);
        (player.State<Composition>().Result, player.State<Composition>().Grade) = (hero.card_seq, grade);
        return hero;
    }
}
