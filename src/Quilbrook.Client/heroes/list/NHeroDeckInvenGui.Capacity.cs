using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.Heroes;

// How many heroes the player may keep, and buying room for more.
public partial class NHeroDeckInvenGui
{
    public Label? m_txHeroCounter;
    public Label? m_txHeroCounterMax;
    public Button? m_BtnExtend;

    private static int Capacity => (int)(NUserInstance.sm_Instance?.BaseInfo.card_inven_max_count ?? 0);

    private static int ExtensionPrice => RoomExtension.Price(Capacity, isItemInven: false);

    public virtual void UpdateHeroCounter()
    {
        var count = AllHeroes.Count;
        m_txHeroCounter?.Text = $"{count}";
        m_txHeroCounter?.Node.Active = count > 0;
        m_txHeroCounterMax?.Text = $"/{Capacity}";
        m_txHeroCounterMax?.Node.Active = count > 0;
        m_lbEmptyMessage?.Text = EmptyMessage ?? m_lbEmptyMessage.Text;
        m_lbEmptyMessage?.Node.Active = m_ViewHeroCount < 1;
        m_BtnExtend?.Enabled = Capacity < Restriction.MaxInvenCardCount;
    }

    public void OnClick_TryExtend()
    {
        if (Capacity >= Restriction.MaxInvenCardCount)
        {
            NOkMessageBox.Notify("ERROR_BOXEXTEND_MAX_CARD");
            return;
        }
        var question = NUtil.Localize("CardInven_Extend_Ask", CardInven.EXTEND_COUNT, Capacity, Restriction.MaxInvenCardCount);
        NOkPriceDlg
            .Open(NUtil.Localize("CardInven_Extend"), NUtil.Localize("Extend"), question, TryExtend)
            ?.AddPrice(WealthType.Ruby, ExtensionPrice);
    }

    public void TryExtend()
    {
        if (NUserInstance.CheckWealthBalance(WealthType.Ruby, ExtensionPrice, NUserInstance.PoupType.Notice))
            NSession.Request(session => session.Process_InvenExtend(false));
    }
}
