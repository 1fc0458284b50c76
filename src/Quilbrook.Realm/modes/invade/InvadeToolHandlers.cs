using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Data.NConstantsCS.InvadeDefine;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>The defence tools of an invasion base: their upgrades, and their places in the three troops.</summary>
public static class InvadeToolHandlers
{
    private const byte LevelUp = 0;
    private const byte Enchant = 1;
    private const byte Evolve = 2;

    /// <summary>
    /// Levels up or enchants a tool by some steps, for rubies or gold, or evolves it one step, for rubies or mithril, which
    /// brings it back to level 1 without enchantment. An enchantment needs the highest level, an evolution both highest.
    /// </summary>
    public static InvadeWeaponEnhance.Response Enhance(Player player, InvadeWeaponEnhance.Request request)
    {
        var home = InvadeBase.Of(player);
        var tool = Require(home.Weapons.Find(tool => tool.weapon_idx == request.weapon_index), ERROR_INVADE_WEAPON_INDEX);
        var steps = request.enhance_type == Evolve ? 1 : (int)request.enhance_num;
        Require(steps > 0, ERROR_INVADE_WEAPON_ENHANCE);
        var price = DefenceTool.Price(request.enhance_type, request.is_ruby != 0, steps, tool.evolve);
        switch (request.enhance_type)
        {
            case LevelUp:
                Require(tool.lv + steps <= INVADE_WEAPON_MAX_LEVEL, ERROR_INVADE_WEAPON_MAX_LEVEL);
                Pay(player, request, price, WealthType.Gold);
                tool.lv += (byte)steps;
                break;
            case Enchant:
                Require(tool.lv >= INVADE_WEAPON_MAX_LEVEL, ERROR_INVADE_WEAPON_ENHANCE);
                Require(tool.enhance + steps <= INVADE_WEAPON_MAX_ENHANCE, ERROR_INVADE_WEAPON_MAX_ENHANCE);
                Pay(player, request, price, WealthType.Gold);
                tool.enhance += (byte)steps;
                break;
            case Evolve:
                Require(tool.lv >= INVADE_WEAPON_MAX_LEVEL && tool.enhance >= INVADE_WEAPON_MAX_ENHANCE, ERROR_INVADE_WEAPON_ENHANCE);
                Require(tool.evolve < INVADE_WEAPON_MAX_EVOLVE, ERROR_INVADE_WEAPON_MAX_EVOLVE);
                Require(InvadeRules.FindCardData((int)tool.weapon_idx, tool.evolve + 2) is not null, ERROR_INVADE_WEAPON_MAX_EVOLVE);
                if (request.is_ruby != 0)
                    player.Wallet.Pay(WealthType.Ruby, price);
                else
                    player.Items.Spend(request.matList, price, item => item.m_ItemType == NItemType.Mithril);
                (tool.lv, tool.enhance, tool.evolve) = (1, 0, (byte)(tool.evolve + 1));
                break;
            default:
                Require(false, ERROR_INVADE_WEAPON_ENHANCE_TYPE);
                break;
        }
        return new()
        {
            po_ruby = player.Wallet[WealthType.Ruby],
            po_gold = player.Wallet[WealthType.Gold],
            po_lv = tool.lv,
            po_weapon_enhance = tool.enhance,
            po_evolve = tool.evolve,
        };
    }

    /// <summary>
    /// Puts an owned tool into a slot of a troop, or with slot 0 takes it out. A troop holds one tool of each family, and
    /// a tool stands in a troop once.
    /// </summary>
    public static void Place(Player player, InvadeWeaponTroopChange.Request request)
    {
        var home = InvadeBase.Of(player);
        var (troop, slot) = ((NTroopsNo)request.troop_num, request.troop_slot);
        Require(troop is >= NTroopsNo.TroopsNo_1 and <= NTroopsNo.TroopsNo_3 && slot <= 2, PacketError);
        Require(home.Weapons.Exists(tool => tool.weapon_idx == request.weapon_index), ERROR_INVADE_WEAPON_INDEX);
        var family = Tables.FindInvadeDefenceToolData((int)request.weapon_index)?.CardGroup ?? 0;
        if (slot != 0)
        {
            Require(
                !home.Placements.Exists(placement =>
                    placement.troop_num == request.troop_num
                    && placement.troop_slot != slot
                    && (
                        placement.weapon_idx == request.weapon_index
                        || Tables.FindInvadeDefenceToolData((int)placement.weapon_idx)?.CardGroup == family
                    )
                ),
                ERROR_INVADE_WEAPON_INDEX
            );
        }
        InvadeRules.Place(home.Placements, (int)request.weapon_index, troop, slot);
    }

    private static void Pay(Player player, InvadeWeaponEnhance.Request request, long price, WealthType otherwise) =>
        player.Wallet.Pay(request.is_ruby != 0 ? WealthType.Ruby : otherwise, price);
}
