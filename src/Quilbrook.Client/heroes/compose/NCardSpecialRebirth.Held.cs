using Quilbrook.Data;
using Quilbrook.User;

namespace Quilbrook.Heroes;

/// <summary>How much of a recipe's goods the player holds.</summary>
public static class NCardSpecialRebirthGoods
{
    extension(NCardSpecialRebirth)
    {
        /// <summary>How much of the goods is held: a balance, the stacks of a rebirth material, and nothing of any other kind.</summary>
        public static long HeldGoods(NItemData? goods) =>
            NCardSpecialRebirth.BalanceOf(goods) is var balance and not WealthType.None
                ? NUserInstance.sm_Instance?.WealthCount(balance) ?? 0
            : goods?.m_ItemType == NItemType.RebornMaterial ? NItemInven.sm_Instance?.GetHaveItemCount(goods.m_ItemIndex) ?? 0
            : 0;
    }
}
