using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.User;

namespace Quilbrook.Net;

// The mercenary record, the hire list and the ranking: what the server keeps, and what each answer changes here.
public partial class NSession
{
    private static NMercenaryInven? Mercenaries => NMercenaryInven.sm_Instance;

    private static void RedrawMercenaries() => NMercenaryDlg.sm_Instance?.UpdateLastFrame();

    /// <summary>The whole record; a failure leaves it due, so that the next mode or the dialog asks again.</summary>
    public IEnumerator Process_MercenaryInfo() =>
        Send(
            new WebPacket.MercenaryInfo(),
            reply =>
            {
                if (Mercenaries is { } store)
                {
                    if (reply.mercenary_card_info is { } registered)
                        store.SetRegistMercenary(HeroOf(registered), reply.mercenary_price);
                    if (reply.hire_card_info is { } hired)
                        store.SetHireMercenary(HeroOf(hired), reply.hire_price);
                    (store.ProfitsGold, store.TotalHireCount, store.HireCount) = (
                        reply.profits_gold,
                        reply.total_hired_cnt,
                        reply.hired_cnt
                    );
                    store.Enhance = reply.mercenary_spawn_enhance;
                    (store.m_HireExpire_dt, store.m_HireCool_dt) = (reply.hire_expire_dt, reply.hire_cooltime);
                }
                RedrawMercenaries();
            },
            () => Mercenaries?.m_DirtyInfo = true
        );

    public IEnumerator Process_MercenaryProfits() =>
        Send(
            new WebPacket.MercenaryProfits(),
            reply =>
            {
                if (Mercenaries is { } store)
                    (store.ProfitsGold, store.TotalHireCount, store.HireCount) = (
                        reply.profits_gold,
                        reply.total_hired_cnt,
                        reply.hired_cnt
                    );
                RedrawMercenaries();
            }
        );

    public IEnumerator Process_FriendMercenaryList() =>
        Send(
            new WebPacket.FriendMercenaryList(),
            reply =>
            {
                Mercenaries?.SetHireList([.. reply.friend_list], [.. reply.rankList]);
                RedrawMercenaries();
            }
        );

    /// <summary>One lender's offer in full, which becomes the dialog's choice.</summary>
    public IEnumerator Process_FriendMercenaryInfo(ulong friend_seq, ulong card_seq) =>
        Send(
            new WebPacket.FriendMercenaryInfo { SendPacket = { friend_seq = friend_seq, card_seq = card_seq } },
            reply =>
            {
                if (Mercenaries is { } store && reply.netCardInfo is { card_index: not 0 } hero)
                {
                    var offer = new NMercenaryInfo
                    {
                        owenr_seq = friend_seq,
                        card = HeroOf(hero),
                        downPayment = reply.mercenary_price,
                    };
                    store.SetFriendMercenaryInfo(offer);
                    NMercenaryDlg.sm_Instance?.SetHireSelectMercenary(offer);
                }
                else
                    NOkMessageBox.Notify("Mercenary_NoneRegistHero");
            }
        );

    /// <summary>Lends the hero; at most one of the player's heroes carries the mercenary mark.</summary>
    public IEnumerator Process_MercenaryRegister(ulong card_seq, uint mercenary_price) =>
        Send(
            new WebPacket.MercenaryRegister { SendPacket = { card_seq = card_seq, mercenary_price = mercenary_price } },
            reply =>
            {
                SetBalances(gold: reply.po_gold);
                NCardInstance? registered = null;
                foreach (var hero in OwnedHeroes?.GetDeckCardList() ?? [])
                {
                    hero.IsMercenary = hero.Card_Seq == card_seq;
                    if (hero.IsMercenary)
                        registered = hero;
                }
                Mercenaries?.SetRegistMercenary(registered, mercenary_price);
                NMercenaryDlg.sm_Instance?.ClearRegistSelectMercenary();
                RedrawMercenaries();
            }
        );

    public IEnumerator Process_MercenaryUnRegister() =>
        Send(
            new WebPacket.MercenaryUnRegister(),
            _ =>
            {
                foreach (var hero in OwnedHeroes?.GetDeckCardList() ?? [])
                    hero.IsMercenary = false;
                Mercenaries?.SetRegistMercenary(null, 0);
                RedrawMercenaries();
            }
        );

    public IEnumerator Process_MercenaryHire(ulong friend_seq, ulong card_seq) =>
        Send(
            new WebPacket.MercenaryHire { SendPacket = { friend_seq = friend_seq, card_seq = card_seq } },
            reply =>
            {
                SetBalances(gold: reply.po_gold);
                if (Mercenaries is { } store)
                {
                    store.SetHireMercenary(friend_seq);
                    (store.m_HireExpire_dt, store.m_HireCool_dt) = (reply.expire_dt, reply.cooltime);
                }
                NMercenaryDlg.sm_Instance?.ClearHireSelectMercenary();
                RedrawMercenaries();
            }
        );

    /// <summary>Ends the hire; the cool-down stays.</summary>
    public IEnumerator Process_MercenaryFire() =>
        Send(
            new WebPacket.MercenaryFire(),
            _ =>
            {
                Mercenaries?.SetHireMercenary(null, 0);
                RedrawMercenaries();
            }
        );

    public IEnumerator Process_MercenaryRankInfo() =>
        Send(
            new WebPacket.MercenaryRankInfo(),
            reply =>
            {
                Mercenaries?.SetRanks(reply.rankList);
                RedrawMercenaries();
            }
        );

    /// <summary>Collects the profits, and shows what the tax kept back.</summary>
    public IEnumerator Process_GetMercenaryProfits() =>
        Send(
            new WebPacket.GetMercenaryProfits(),
            reply =>
            {
                SetBalances(gold: reply.po_gold);
                Mercenaries?.ProfitsGold = 0;
                RedrawMercenaries();
                var tax = (long)reply.po_profits_gold - reply.v_profits_gold;
                var content = NUtil.Localize(
                    "Mercenary_Calcul_Do_Ask",
                    reply.v_profits_gold,
                    tax,
                    Math.Abs(NConstantsCS.Mercenary.PROFITS_TAX * 100)
                );
                NOkPriceDlg
                    .Open(NUtil.Localize("Mercenary_Calcul_Complete"), NUtil.Localize("Label_Button_OK"), content, () => { })
                    ?.AddPrice(WealthType.Gold, (int)reply.po_profits_gold);
            }
        );

    /// <param name="enhance_level">How many levels to add.</param>
    public IEnumerator Process_MercenarySpawnEnhance(uint enhance_level) =>
        Send(
            new WebPacket.MercenarySpawnEnhance { SendPacket = { enhance_level = (byte)enhance_level } },
            reply =>
            {
                SetBalances(ruby: reply.po_ruby);
                Mercenaries?.Enhance = reply.po_mercenary_spawn_enhance;
                NMercenaryDlg.sm_Instance?.m_AfterEnchantLevel = 1;
                RedrawMercenaries();
                NNotice.Show("Mercenary_Enhance_Complete", Mercenaries?.Enhance ?? reply.po_mercenary_spawn_enhance);
            }
        );

    /// <summary>A hero of another player, which stays out of the player's own list.</summary>
    private static NCardInstance HeroOf(NetCardInfo wire) => new(NCardInfo.ConverToNCardInfo(wire));
}
