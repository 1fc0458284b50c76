/*
 * Fills one reward slot with a hero card or an item. Both Init overloads reduce their input to a
 * card, an item and a count, and Show then turns on the matching widget and clears the other.
 * Rewards that are neither cards nor items go through CurrencyItem, so currencies use the item
 * widget too.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Shop;

/// <summary>One reward of a package's row: a hero card, or an item with its count.</summary>
public partial class NPackageRewardGui : Component
{
    public Sprite? m_SpRewardIcon;
    public Label? m_TxRewardCount;
    public NUpdateCardInstInfo? m_RewardCard;
    public NUpdateItemInfo? m_RewardItem;
    public Color m_ClearColor;

    /// <summary>The item that stands for a currency, as a stage's rewards show it, keys included.</summary>
    private static partial NItemData? CurrencyItem(NRewardReposit reposit);

    public void Init(NRewardData.NRewardBase? reward)
    {
        // These defaults stand for a null reward: both widgets are cleared and the count label
        // reads 1.
        var (card, item, count) = (default(NCardData), default(NItemData), 1);
        if (reward is not null)
        {
            var reposit = reward.Reposit;
            if (reposit is not (NRewardReposit.CardInven or NRewardReposit.ItemInven))
                item = CurrencyItem(reposit);
            else if (reposit == NRewardReposit.CardInven)
                card = reward.GetCards() is [var first, ..] ? first : null;
            else if (reposit == NRewardReposit.ItemInven)
                item = reward.GetItems() is [{ } first, ..] ? first : null;
            count = reward.GetCount(NRewardData.NRewardBase.CountType.Min);
        }
        m_TxRewardCount?.Text = $"{count}";
        Show(card, item, count);
    }

    /// <summary>The reward that stands for a whole row.</summary>
    public void Init(NRewardData? row)
    {
        if (row is null)
            return;
        // This overload passes the count to the item widget only and leaves m_TxRewardCount
        // untouched.
        NDataManager.GetRewardRepresentative(row, out var card, out var item, out var count);
        Show(card, item, count);
    }

    private void Show(NCardData? card, NItemData? item, int count)
    {
        // An item wins when both an item and a card are given.
        if (item is not null)
        {
            ClearCard();
            if (m_RewardItem is { } slot)
            {
                // The count reaches the widget inside an item instance made just for display; it
                // is assigned last, after the name style and the active state are set.
                var owned = new NItemInstance(item) { m_ItemCount = count };
                slot.m_NameType = PackagePages.NameStyle(owned, goodsLotteryByName: true);
                (slot.Enabled, slot.Node.Active) = (true, true);
                slot.Item_Inst = owned;
            }
        }
        else if (card is not null)
        {
            ClearItem();
            if (m_RewardCard is { } cardSlot)
            {
                (cardSlot.Enabled, cardSlot.Node.Active) = (true, true);
                cardSlot.Card_Data = card;
            }
        }
        else
        {
            // With neither card nor item, both widgets are cleared, so a reused slot does not keep
            // its earlier reward.
            ClearCard();
            ClearItem();
        }
    }

    private void ClearCard()
    {
        m_RewardCard?.InitCardInfo();
        m_RewardCard?.Node.Active = false;
    }

    private void ClearItem()
    {
        m_RewardItem?.InitItemInfo();
        m_RewardItem?.Node.Active = false;
    }
}
