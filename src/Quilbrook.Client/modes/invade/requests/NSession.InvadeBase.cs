/*
 * Sends the requests by which the player manages the invasion base and applies their replies.
 * Balances and levels come from the server's reply, while the materials used, a tool's new slot
 * and the growth of the extraction total are worked out from the request's own arguments once the
 * reply is in. Each handler updates the store, the wallet or the bag first and then redraws the
 * screens that are open. ExtractionGoods ties the extraction together: pricing, the total and the
 * notice all index it by the same position as the amounts.
 */
using Quilbrook.App;
using Quilbrook.Modes;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS.InvadeDefine;

namespace Quilbrook.Net;

// The invasion base: turning ore into goods, the mine's level, the defence tools and their places, and the history.
public partial class NSession
{
    /// <summary>The goods that ore turns into, in the order of the request's arguments, with the ore that one unit costs.</summary>
    internal static readonly (string Name, double OrePerUnit, bool CountFirst)[] ExtractionGoods =
    [
        ("Item_NS_Gold", GOLD_EXCHANGE, true),
        ("Product_NS_Magic_Stone", AMPLIFY_EXCHANGE, true),
        ("Item_NS_GoldBar", GOLD_BAR_EXCHANGE, false),
        ("Item_NS_Mithril", MITHRIL_EXCHANGE, false),
        ("Item_NS_Guild_Seal", SEAL_EXCHANGE, false),
        ("Item_NS_Rune_Piece", RUNE_G3_EXCHANGE, false),
    ];

    /// <summary>Turns ore into goods; the arguments are amounts of goods, which the request prices in ore.</summary>
    public IEnumerator Process_InvadeResourceExtraction(
        uint use_cnt,
        uint toGold,
        uint toStone,
        uint toGoldBar,
        uint toMithril,
        uint toSeal,
        uint toRune
    )
    {
        // The order must be that of ExtractionGoods, since price and name are found by index, and
        // the packet's fields below read the same positions.
        uint[] amounts = [toGold, toStone, toGoldBar, toMithril, toSeal, toRune];
        var ore = Array.ConvertAll(amounts, amount => 0u);
        // Each good's ore is cut to a whole number by itself: at a price of 0.5, 3 units cost 1.5
        // and are sent as 1. OreOf cuts only the sum.
        for (var good = 0; good < amounts.Length; good++)
            ore[good] = (uint)(ExtractionGoods[good].OrePerUnit * amounts[good]);
        var call = new WebPacket.InvadeResourceExtraction
        {
            SendPacket =
            {
                use_cnt = use_cnt,
                consume_to_gold = ore[0],
                consume_to_amplify = ore[1],
                consume_to_goldbar = ore[2],
                consume_to_mithril = ore[3],
                consume_to_seal = ore[4],
                consume_to_rune_g3 = ore[5],
            },
        };
        return Send(
            call,
            reply =>
            {
                var targets = IInvadeTargets.Now;
                var store = targets.Invasion;
                (store.m_Gold_Ore, store.m_MiningCount) = (reply.po_gold_ore, reply.po_mining_cnt);
                // The reply brings the ore left and the extractions made, but the running total is
                // raised here from the amounts asked for.
                store.m_TotalGatherGoldOreCount += (uint)OreOf(amounts);
                // The rewards are applied before the top menu is redrawn, so that it can show the
                // new balances.
                NUserInstance.ApplyRewardDatas(reply.packages);
                targets.InvadeScreen?.UpdateInfo();
                targets.TopMenu?.UpdatePanelTopMenu();
                targets.InvadeScreen?.CloseGathering();
                // The pattern names the text only when it is not empty, so amounts that are all
                // zero bring no notice.
                if (ExtractionText(amounts) is not "" and var text)
                    targets.Notice("Invade_ExtractionResult", text);
            }
        );
    }

    /// <summary>The ore that amounts of the six goods cost, summed before it is cut to whole ore.</summary>
    internal static long OreOf(IReadOnlyList<uint> amounts)
    {
        var ore = 0.0;
        // A list shorter than six prices just the first goods; a longer one runs past
        // ExtractionGoods and throws.
        for (var good = 0; good < amounts.Count; good++)
            ore += ExtractionGoods[good].OrePerUnit * amounts[good];
        return (long)ore;
    }

    /// <summary>The goods an extraction gave, in one line: "Gold x10,000 Gold Bar x2".</summary>
    internal static string ExtractionText(IReadOnlyList<uint> amounts)
    {
        var text = "";
        for (var good = 0; good < amounts.Count; good++)
        {
            // A good with no amount is left out and does not count as the first in the line.
            if (amounts[good] == 0)
                continue;
            var (name, count) = (NUtil.Localize(ExtractionGoods[good].Name), NUtil.Grouped(amounts[good]));
            // The name stands before the count in both forms. CountFirst only decides what joins
            // them in the line's first good, an x when true and a space when false; later goods
            // take an x. With 2 of the third good, named A, and 5 of the fourth, named B, the line
            // is "A 2 Bx5".
            text =
                text == ""
                    ? string.Format(ExtractionGoods[good].CountFirst ? "{0}x{1}" : "{0} {1}", name, count)
                    : string.Format("{0} {1}x{2}", text, name, count);
        }
        return text;
    }

    /// <summary>
    /// The gold left and the mine's level are both taken from the reply, and the notice names that
    /// level, not the number asked for.
    /// </summary>
    public IEnumerator Process_InvadeMineEnhance(int enchant_num) =>
        Send(
            new WebPacket.InvadeMineEnhance { SendPacket = { enhance_num = (byte)enchant_num } },
            reply =>
            {
                var targets = IInvadeTargets.Now;
                targets.User.Gold = reply.po_gold;
                targets.Invasion.m_MineEnhance = reply.po_mine_enhance;
                targets.TopMenu?.UpdatePanelTopMenu();
                targets.MineDialog?.UpdateInvadeGatheEnhanceDlg();
                targets.InvadeScreen?.UpdateInfo();
                targets.Notice("Fomat_Invade_Mine_Study_Complete", reply.po_mine_enhance);
            }
        );

    /// <summary>Levels up (0), enchants (1) or evolves (2) a defence tool, for rubies, gold or mithril.</summary>
    public IEnumerator Process_InvadeWeaponEnhance(
        NInvadeDefenceToolData weapon,
        int enchant_type,
        int enchant_num,
        bool is_ruby,
        List<NetUseMaterial>? matList
    )
    {
        var call = new WebPacket.InvadeWeaponEnhance
        {
            SendPacket =
            {
                weapon_index = (uint)weapon.m_Index,
                enhance_type = (byte)enchant_type,
                enhance_num = (byte)enchant_num,
                is_ruby = (byte)(is_ruby ? 1 : 0),
            },
        };
        // The packet's list is emptied first, so a call without materials sends none, and the loop
        // in the reply's handler then removes nothing.
        call.SendPacket.matList.Clear();
        if (matList is not null)
            call.SendPacket.matList = matList;
        return Send(
            call,
            reply =>
            {
                var targets = IInvadeTargets.Now;
                (targets.User.Ruby, targets.User.Gold) = (reply.po_ruby, reply.po_gold);
                // Without a tool list, or with a tool that is not in it, only the stored levels
                // are skipped; the materials, the screens and the notice still follow.
                if (targets.Invasion.m_WeaponList?.Find(owned => owned.weapon_idx == weapon.m_Index) is { } tool)
                    (tool.lv, tool.enhance, tool.evolve) = (reply.po_lv, reply.po_weapon_enhance, reply.po_evolve);
                // The materials leave the bag only once the reply is in, by the counts that the
                // request named.
                foreach (var material in call.SendPacket.matList)
                    targets.Bag.RemoveItem(material.ItemSeq, (int)material.UseCount);
                targets.TopMenu?.UpdatePanelTopMenu();
                targets.InvadeScreen?.UpdateTroopList();
                // The dialog is given the reply's levels directly and so does not depend on the
                // tool being found in the store.
                targets.ToolDialog?.UpdateWeaponEnchant(reply.po_lv, reply.po_weapon_enhance, reply.po_evolve);
                if (weapon.CardData is { } card)
                    targets.Notice(UpgradeNotice(enchant_type), card.GetCardNameNS());
            }
        );
    }

    /// <summary>
    /// Any type other than 0 and 1 gets the evolution's text.
    /// </summary>
    private static string UpgradeNotice(int enchantType) =>
        enchantType switch
        {
            0 => "Format_Invade_Defence_LevelUp",
            1 => "Format_Invade_Defence_Enchant",
            _ => "Format_Invade_Defence_Evolution",
        };

    /// <summary>Places a tool in a troop's slot; slot 0 takes it out of the troop.</summary>
    public IEnumerator Process_InvadeWeaponTroopChange(int weapon_index, int troop_num, byte slot) =>
        Send(
            new WebPacket.InvadeWeaponTroopChange
            {
                SendPacket =
                {
                    weapon_index = (uint)weapon_index,
                    troop_num = (byte)troop_num,
                    troop_slot = slot,
                },
            },
            _ =>
            {
                var targets = IInvadeTargets.Now;
                // Nothing in the reply is read: the store takes the slot that was asked for,
                // before the screen is redrawn from it.
                targets.Invasion.SetDefenceToolDeckSlot(weapon_index, (NTroopsNo)troop_num, slot);
                targets.ToolDialog?.OnClick_Close();
                targets.InvadeScreen?.UpdateModeGui();
            }
        );

    /// <summary>The invasions made and suffered, newest first.</summary>
    public IEnumerator Process_InvadeHistoryList() =>
        Send(
            new WebPacket.InvadeHistoryList(),
            reply =>
            {
                NetInvadeHistory[] sorted = [.. reply.invade_history_list];
                // Comparing b with a puts the latest reg_dt first. Array.Sort is not stable, so
                // entries of the same time may come in either order.
                Array.Sort(sorted, (a, b) => b.reg_dt.CompareTo(a.reg_dt));
                var targets = IInvadeTargets.Now;
                // The list goes into the store before UpdateList, which reads it from there.
                targets.Invasion.InvadeHistoryList = [.. sorted];
                targets.History?.UpdateList();
            }
        );
}
