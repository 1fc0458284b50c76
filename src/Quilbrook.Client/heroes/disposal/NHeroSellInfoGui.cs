using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.Heroes;

/// <summary>The heroes chosen for sale on the hero screen, the gold they are expected to bring, and the sale in batches of 15.</summary>
public partial class NHeroSellInfoGui : HeroDisposalPanel, IHeroSellPanel
{
    public NCardInstance? m_AddSellCard;
    public Label? m_sell_count;
    public NNumberToNumber? m_sell_gold;

    public static NHeroSellInfoGui? sm_Instance => Current<NHeroSellInfoGui>.Instance;

    /// <summary>What the chosen heroes sell for, by their grade and enhancement now.</summary>
    public long TotalSellPrice => m_SelectedHeroList.Select(Owned).OfType<NCardInstance>().Sum(Price);

    /// <summary>The gold that can still be held, of what the sale brings.</summary>
    public long GetTotalSellPrice()
    {
        var most = NDataManager.sm_Instance?.FindItemDataByType(NItemType.Gold)?.m_ItemCountMax ?? (long)WealthDefine.GOLD_CNT_MAX;
        return Math.Max(0, Math.Min(TotalSellPrice, most - (NUserInstance.sm_Instance?.Gold ?? 0)));
    }

    public static long Price(NCardInstance hero) => NDataManager.GetPriceHeroSellGold(hero.GetCardGrade(), hero.GetCardEnhance());

    /// <summary>Whether adding the hero's price to the gold held and to what the choice brings reaches the cap.</summary>
    public static bool ReachesGoldCap(long held, long chosen, long added) => held + chosen + added >= WealthDefine.GOLD_CNT_MAX;

    /// <summary>
    /// Adds a hero to the choice. One that would take the gold to its cap is asked about first, its own price included,
    /// unless the grade dialog adds heroes in bulk and asks once at the end.
    /// </summary>
    public bool AddSellHeroInfo(NCardInstance? hero, bool isBulk)
    {
        if (hero is null)
        {
            NOkMessageBox.Notify("Message_Hero_SellSelectErr");
            return false;
        }
        if (!isBulk && ReachesGoldCap(NUserInstance.sm_Instance?.Gold ?? 0, TotalSellPrice, Price(hero)))
        {
            m_AddSellCard = hero;
            NSkipWealthDlg.OpenMessageBox(WealthType.Gold, this, nameof(OnAddSelHeroInfo));
            return false;
        }
        Choose(hero.Card_Seq);
        return true;
    }

    public void OnAddSelHeroInfo()
    {
        if (m_AddSellCard is not { } hero)
            return;
        Choose(hero.Card_Seq);
        NCardTroopInven.sm_Instance?.SetSelected(hero.Card_Seq, true);
        m_AddSellCard = null;
    }

    public void RemoveSellHeroInfo(ulong cardSeq) => Unchoose(cardSeq);

    public void RemoveAllSellHeroInfo()
    {
        foreach (var seq in m_SelectedHeroList)
            NCardTroopInven.sm_Instance?.SetSelected(seq, false);
        m_SelectedHeroList.Clear();
    }

    public override void UpdateCount()
    {
        m_sell_count?.Text = m_SelectedHeroList.Count.ToString(Invariant.Culture);
        m_sell_gold?.Target = (int)GetTotalSellPrice();
    }

    public void OnClick_StartHeroSell() => AskAndStart();

    public void StartCardSell() => StartLoop();

    protected override int BatchSize => (int)Restriction.HeroSellCount;

    protected override CheckHeroAction Action => CheckHeroAction.Sell;

    protected override string FollowUp => nameof(StartCardSell);

    protected override NHeroGradeSelectDlg.SelectMode GradeMode => NHeroGradeSelectDlg.SelectMode.Sell;

    protected override (string Caption, string Text) NothingChosen => ("Message_Hero_SellNoneHeroErr_Name", "Message_Hero_SellNoneHeroErr");

    protected override string Question(bool highGrade) => highGrade ? "Message_Hero_0001" : "Message_Hero_SellChk";

    protected override IEnumerator Send(NSession session, List<ulong> batch) => session.Process_CardListSell(batch);
}
