using Quilbrook.Data;

namespace Quilbrook.Heroes;

// The goods of a recipe, which rubies and diamonds pay from the balance and every other item from its stacks.
public partial class NCardSpecialRebirth
{
    /// <summary>The recipe's goods entry: only the first counts.</summary>
    public ComposeMatInfo? Goods => m_MatGoodsList.FirstOrDefault();

    /// <summary>The balance that pays the goods, or none when they are items held in stacks.</summary>
    public static WealthType BalanceOf(NItemData? goods) =>
        goods?.m_ItemType switch
        {
            NItemType.Ruby => WealthType.Ruby,
            NItemType.Diamond => WealthType.Diamond,
            _ => WealthType.None,
        };
}
