/*
 * Lists the heroes of one card group, taken from the hero deck list when that screen exists and
 * otherwise from the player's troop store. OnStart draws through UpdateGui, so m_CardGroup has to
 * be set before then.
 */
using Quilbrook.App;

namespace Quilbrook.Heroes;

/// <summary>Spreads out a stack of copies of one hero, so that the player can pick one.</summary>
public partial class NPanelHeroOverlapDlg : NAddScrollViewItem, IHeroOverlap
{
    public int m_CardGroup;

    public static NPanelHeroOverlapDlg? sm_Instance => Current<NPanelHeroOverlapDlg>.Instance;

    public void UpdateGui()
    {
        var (store, list) = (NCardTroopInven.sm_Instance, NHeroDeckInvenGui.sm_Instance);
        var heroes = (list is null ? store?.m_TroopDic.GetDeckCardList() : list.GetCardClassifyingList()) ?? [];
        if (list is not null)
            heroes.Sort(list.CardSort);

        // The index is taken before the filter, so a copy at position 7 of the whole list appears
        // with turn 7, even when it is the first one shown.
        Fill<NUpdateCardInstInfo, (int Index, NCardInstance Item)>(
            heroes.Index().Where(entry => entry.Item.GetCardGroup() == m_CardGroup),
            (card, entry) =>
            {
                (card.m_bFromCardSelector, card.m_Selected) = (true, store?.IsSelectedCard(entry.Item.Card_Seq) == true);
                card.Card_Inst = entry.Item;
                card.ShowUpInTurn(entry.Index);
            }
        );
        ResetPosition();
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateGui();
    }
}
