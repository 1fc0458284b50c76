using Quilbrook.Items;
using Quilbrook.User;

namespace Quilbrook.Heroes;

/// <summary>The goods of a recipe, which rubies and diamonds pay from the balance and every other item from its stacks.</summary>
public static class NCardSpecialRebirthGoods
{
    extension(NCardSpecialRebirth recipe)
    {
        /// <summary>The recipe's goods entry: only the first counts.</summary>
        public ComposeMatInfo? Goods => recipe.m_MatGoodsList.FirstOrDefault();

        /// <summary>The balance that pays the goods, or none when they are items held in stacks.</summary>
        public static WealthType BalanceOf(NItemData? goods) =>
            goods?.m_ItemType switch
            {
                NItemType.Ruby => WealthType.Ruby,
                NItemType.Diamond => WealthType.Diamond,
                _ => WealthType.None,
            };

        /// <summary>How much of the goods is held: a balance, the stacks of a rebirth material, and nothing of any other kind.</summary>
        public static long HeldGoods(NItemData? goods) =>
            NCardSpecialRebirth.BalanceOf(goods) is var balance and not WealthType.None
                ? NUserInstance.sm_Instance?.WealthCount(balance) ?? 0
            : goods?.m_ItemType == NItemType.RebornMaterial ? NItemInven.sm_Instance?.GetHaveItemCount(goods.m_ItemIndex) ?? 0
            : 0;
    }
}
