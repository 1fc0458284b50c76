using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Heroes;

/// <summary>A small list of heroes by table row, in which one can be picked.</summary>
public partial class NHeroMakeInvenGui : NAddScrollViewItem
{
    public readonly List<NUpdateCardInstInfo> m_HeroCard = [];
    public NUpdateCardInstInfo? m_SelectCard;
    public int m_SelectIdx = -1;

    public static NHeroMakeInvenGui? sm_Instance => Current<NHeroMakeInvenGui>.Instance;

    /// <summary>Adds a card that shows a new hero of the row.</summary>
    public void SetCardInfo(int cardIndex)
    {
        if (NDataManager.sm_Instance?.FindCardData(cardIndex) is not { } row)
            return;
        if (AddItemSelf<NUpdateCardInstInfo>() is not { } card)
        {
            Log.Info("Not Find Object");
            return;
        }
        card.ResetCardInfo();
        card.mCardInst = new NCardInstance(row);
        card.m_IsPostCheck = true;
        card.UpdateByCardInst();
        m_HeroCard.Add(card);
        ResetPosition();
    }

    public void SetSelectCard(NUpdateCardInstInfo card)
    {
        m_SelectCard = card;
        m_SelectIdx = m_HeroCard.IndexOf(card);
        m_HeroCard.ForEach(other => other.SetSelected(other == card, false));
    }
}
