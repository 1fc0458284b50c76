/*
 * Carries the mercenary requests to the server and writes their replies into the client. Each
 * routine gives Send a packet and a callback; the callback takes the current targets, changes the
 * store, heroes or balances, and only then touches the screen, because a redraw reads what was
 * just written. The store's throttled requests and the dialog's buttons start these routines. With
 * the dialog closed Screen is null, and the data still changes. Only the request for the whole
 * record has a failure callback, which marks the record as due again.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Net;

// The mercenary record, the hire list and the ranking: what the server keeps, and what each answer changes here.
public partial class NSession
{
    /// <summary>The whole record; a failure leaves it due, so that the next mode or the dialog asks again.</summary>
    public IEnumerator Process_MercenaryInfo() =>
        Send(
            new WebPacket.MercenaryInfo(),
            reply =>
            {
                var targets = IMercenaryTargets.Now;
                var store = targets.Mercenaries;
                // A reply without a card leaves the earlier hero and price in the store; the same
                // holds for the hired hero below, whose validity then hangs on the expiry time.
                if (reply.mercenary_card_info is { } registered)
                    store.SetRegistMercenary(HeroOf(registered), reply.mercenary_price);
                if (reply.hire_card_info is { } hired)
                    store.SetHireMercenary(HeroOf(hired), reply.hire_price);
                (store.ProfitsGold, store.TotalHireCount, store.HireCount) = (reply.profits_gold, reply.total_hired_cnt, reply.hired_cnt);
                // Goes through the property and not the field, so a level above ENHANCE_MAX is cut
                // down to it.
                store.Enhance = reply.mercenary_spawn_enhance;
                (store.m_HireExpire_dt, store.m_HireCool_dt) = (reply.hire_expire_dt, reply.hire_cooltime);
                targets.Screen?.UpdateLastFrame();
            },
            () => IMercenaryTargets.Now.Mercenaries.m_DirtyInfo = true
        );

    /// <summary>
    /// Refreshes only the profits and the two counts. The store moved its time when it sent this,
    /// so after a failure an unforced request waits out the thirty seconds.
    /// </summary>
    public IEnumerator Process_MercenaryProfits() =>
        Send(
            new WebPacket.MercenaryProfits(),
            reply =>
            {
                var targets = IMercenaryTargets.Now;
                var store = targets.Mercenaries;
                (store.ProfitsGold, store.TotalHireCount, store.HireCount) = (reply.profits_gold, reply.total_hired_cnt, reply.hired_cnt);
                targets.Screen?.UpdateLastFrame();
            }
        );

    public IEnumerator Process_FriendMercenaryList() =>
        Send(
            new WebPacket.FriendMercenaryList(),
            reply =>
            {
                var targets = IMercenaryTargets.Now;
                // The ranking goes in along with the offers, because SetHireList puts ranked
                // lenders first and drops an offer whose lender is already listed.
                targets.Mercenaries.SetHireList([.. reply.friend_list], [.. reply.rankList]);
                // On the hire tab this redraw asks for the list again, but the time was moved at
                // sending, so within thirty seconds that request declines and the new cards are
                // drawn.
                targets.Screen?.UpdateLastFrame();
            }
        );

    /// <summary>One lender's offer in full, which becomes the dialog's choice.</summary>
    public IEnumerator Process_FriendMercenaryInfo(ulong friend_seq, ulong card_seq) =>
        Send(
            new WebPacket.FriendMercenaryInfo { SendPacket = { friend_seq = friend_seq, card_seq = card_seq } },
            reply =>
            {
                var targets = IMercenaryTargets.Now;
                // A card index of 0 means that the lender has no hero on offer; nothing is stored
                // then, so another touch on the card asks the server again.
                if (reply.netCardInfo is { card_index: not 0 } hero)
                {
                    var offer = new NMercenaryInfo
                    {
                        owenr_seq = friend_seq,
                        card = HeroOf(hero),
                        downPayment = reply.mercenary_price,
                    };
                    // The offer must be in the store before a hire, since Process_MercenaryHire
                    // looks up hero and price there by the lender's number.
                    targets.Mercenaries.SetFriendMercenaryInfo(offer);
                    targets.Screen?.SetHireSelectMercenary(offer);
                }
                else
                    targets.Notify("Mercenary_NoneRegistHero");
            }
        );

    /// <summary>Lends the hero; at most one of the player's heroes carries the mercenary mark.</summary>
    public IEnumerator Process_MercenaryRegister(ulong card_seq, uint mercenary_price) =>
        Send(
            new WebPacket.MercenaryRegister { SendPacket = { card_seq = card_seq, mercenary_price = mercenary_price } },
            reply =>
            {
                var targets = IMercenaryTargets.Now;
                SetBalances(targets, gold: reply.po_gold);
                // Stays null when no hero in the deck list has this number, and the registered
                // record is then emptied.
                NCardInstance? registered = null;
                foreach (var hero in targets.Heroes.m_TroopDic.GetDeckCardList())
                {
                    // Writes the mark on all heroes of the list and not just on the match, which
                    // takes it away from the one lent before.
                    hero.IsMercenary = hero.Card_Seq == card_seq;
                    if (hero.IsMercenary)
                        registered = hero;
                }
                targets.Mercenaries.SetRegistMercenary(registered, mercenary_price);
                // Drops the choice before the redraw, so that the redrawn tab shows an empty slot
                // and disabled buttons.
                targets.Screen?.ClearRegistSelectMercenary();
                targets.Screen?.UpdateLastFrame();
            }
        );

    public IEnumerator Process_MercenaryUnRegister() =>
        Send(
            new WebPacket.MercenaryUnRegister(),
            _ =>
            {
                var targets = IMercenaryTargets.Now;
                // The request names no hero, so the mark is taken off the whole list.
                foreach (var hero in targets.Heroes.m_TroopDic.GetDeckCardList())
                    hero.IsMercenary = false;
                targets.Mercenaries.SetRegistMercenary(null, 0);
                targets.Screen?.UpdateLastFrame();
            }
        );

    public IEnumerator Process_MercenaryHire(ulong friend_seq, ulong card_seq) =>
        Send(
            new WebPacket.MercenaryHire { SendPacket = { friend_seq = friend_seq, card_seq = card_seq } },
            reply =>
            {
                var targets = IMercenaryTargets.Now;
                SetBalances(targets, gold: reply.po_gold);
                var store = targets.Mercenaries;
                // This overload copies hero and price from the offer fetched earlier. Without such
                // an offer the hired hero stays as it was, while the times below are still
                // replaced.
                store.SetHireMercenary(friend_seq);
                (store.m_HireExpire_dt, store.m_HireCool_dt) = (reply.expire_dt, reply.cooltime);
                targets.Screen?.ClearHireSelectMercenary();
                targets.Screen?.UpdateLastFrame();
            }
        );

    /// <summary>Ends the hire; the cool-down stays.</summary>
    public IEnumerator Process_MercenaryFire() =>
        Send(
            new WebPacket.MercenaryFire(),
            _ =>
            {
                var targets = IMercenaryTargets.Now;
                // The expiry time is left alone; a record without a card is enough to make
                // IsEffectiveHire false.
                targets.Mercenaries.SetHireMercenary(null, 0);
                targets.Screen?.UpdateLastFrame();
            }
        );

    public IEnumerator Process_MercenaryRankInfo() =>
        Send(
            new WebPacket.MercenaryRankInfo(),
            reply =>
            {
                var targets = IMercenaryTargets.Now;
                // SetRanks sorts before the redraw, since the ranking tab shows the list as the
                // store holds it.
                targets.Mercenaries.SetRanks(reply.rankList);
                targets.Screen?.UpdateLastFrame();
            }
        );

    /// <summary>Collects the profits, and shows what the tax kept back.</summary>
    public IEnumerator Process_GetMercenaryProfits() =>
        Send(
            new WebPacket.GetMercenaryProfits(),
            reply =>
            {
                var targets = IMercenaryTargets.Now;
                SetBalances(targets, gold: reply.po_gold);
                // The reply brings the new gold balance but the store's profits are set to zero
                // here, which also disables the collect button in the redraw.
                targets.Mercenaries.ProfitsGold = 0;
                targets.Screen?.UpdateLastFrame();
                // Widened to long before subtracting, so that 900 less 1000 would give -100 and
                // not wrap round to a huge unsigned number.
                var tax = (long)reply.po_profits_gold - reply.v_profits_gold;
                var content = NUtil.Localize(
                    "Mercenary_Calcul_Do_Ask",
                    reply.v_profits_gold,
                    tax,
                    Math.Abs(NConstantsCS.Mercenary.PROFITS_TAX * 100)
                );
                targets.ShowProfits(content, reply.po_profits_gold);
            }
        );

    /// <param name="enhance_level">How many levels to add.</param>
    public IEnumerator Process_MercenarySpawnEnhance(uint enhance_level) =>
        Send(
            new WebPacket.MercenarySpawnEnhance { SendPacket = { enhance_level = (byte)enhance_level } },
            reply =>
            {
                // The request carries the levels to add, the reply the level reached: from level
                // 3, a request for 2 is answered with 5, and that is assigned, not added.
                var targets = IMercenaryTargets.Now;
                SetBalances(targets, ruby: reply.po_ruby);
                targets.Mercenaries.Enhance = reply.po_mercenary_spawn_enhance;
                // Must come before the redraw, which previews the new level plus these steps; old
                // steps would preview too far ahead.
                targets.Screen?.ResetEnhanceSteps();
                targets.Screen?.UpdateLastFrame();
                // Reads the level back from the store, so the message shows the value after the
                // property's limit.
                targets.Notice("Mercenary_Enhance_Complete", targets.Mercenaries.Enhance);
            }
        );

    /// <summary>A hero of another player, which stays out of the player's own list.</summary>
    private static NCardInstance HeroOf(NetCardInfo wire) => new(NCardInfo.ConverToNCardInfo(wire));
}
