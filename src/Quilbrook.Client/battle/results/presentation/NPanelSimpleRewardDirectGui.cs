/*
 * Fills one screen with everything the battle has won. The inherited OnStart starts the
 * ShowRewardCard overridden here, which writes the amounts of gold and rubies at once, then lets
 * items and afterwards heroes pop into their rows one by one. It never goes through Present, so
 * the gate for taps stays open, and it ends in the shared Conclude.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Battle;

/// <summary>Presents all rewards on one screen, without waiting for a tap.</summary>
public partial class NPanelSimpleRewardDirectGui : NGameRewardDirectGui
{
    private const float PopTime = 0.3f;
    private const float ItemPopScale = 1.4f;
    private const float HeroPopScale = 1.2f;

    public required ScrollView m_ScrollViewCard;
    public required Grid m_GridCard;
    public required Template m_CardPrefab;
    public required ScrollView m_ScrollViewItem;
    public required Grid m_GridItem;
    public required Template m_ItemPrefab;
    public required NUINumberCounter m_DropGoldCount;
    public required Node m_ClearGoldRenderObj;
    public required NUINumberCounter m_ClearGoldCount;

    /// <summary>The notes that stand in a row that stays empty.</summary>
    public required Node m_NoItems;
    public required Node m_NoCards;

    public override IEnumerator ShowRewardCard(NResultGameData? result)
    {
        SetCaptionString(NUtil.Localize("Label_Reward"));
        if (result is null)
        {
            OnNotify_Close();
            yield break;
        }
        // The gold list is dropped, because ShowAmounts takes both sums of gold from the result
        // itself.
        var (heroes, items, rubies, _) = Split(result);
        ShowAmounts(result, rubies);
        (m_NoItems.Active, m_NoCards.Active) = (items is [], heroes is []);

        foreach (var item in items)
        {
            // A reward without a data row is passed over, and costs no waiting time either.
            if (NDataManager.sm_Instance?.FindItemData(item.RewardIndex) is not { } row)
                continue;
            PopIn(m_GridItem, m_ItemPrefab, ItemPopScale)
                .Get<NUpdateItemInfo>()
                ?.Item_Inst = new(row) { m_ItemCount = (int)item.RewardCount };
            // The wait lasts as long as the pop, so an entry has settled before the next appears.
            // Three items and two heroes take 5 × 0.3 = 1.5 seconds.
            yield return Wait.Seconds(PopTime);
        }
        foreach (var hero in heroes)
        {
            if (NDataManager.sm_Instance?.FindCardData(hero.RewardIndex) is not { } row)
                continue;
            PopIn(m_GridCard, m_CardPrefab, HeroPopScale).Get<NUpdateCardInstInfo>()?.Card_Data = row;
            yield return Wait.Seconds(PopTime);
        }
        Conclude(result);
    }

    /// <summary>
    /// The entry starts enlarged and shrinks to its normal size, an item from 1.4 to 1.
    /// </summary>
    private static Node PopIn(Grid row, Template template, float fromScale)
    {
        var slot = AddChild(row.Node, template);
        var pop = slot.Add<TweenScale>();
        pop.Duration = PopTime;
        pop.Play(Vector3.One * fromScale, Vector3.One);
        return slot;
    }

    /// <summary>
    /// Clear gold and drop gold have separate counters here, and each amount is hidden when there
    /// is none. Rubies may come as several rewards, which are added up into one number.
    /// </summary>
    private void ShowAmounts(NResultGameData result, List<NetRewardData> rubies)
    {
        result.GetResultGold(out var clearGold, out var dropGold);
        m_ClearGoldRenderObj.Active = clearGold > 0;
        m_GoldRenderObj?.Active = dropGold > 0;
        m_RubyRenderObj?.Active = rubies.Count > 0;
        (m_ClearGoldCount.Number, m_DropGoldCount.Number) = (clearGold, dropGold);
        m_TxRubyCount?.Number = rubies.CountIn(NRewardReposit.RubyInven);
    }
}
