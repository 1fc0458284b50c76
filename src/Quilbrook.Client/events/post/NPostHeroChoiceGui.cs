/*
 * Runs the choice of one hero from a ticket. The pick is a card index kept in the post store's
 * m_SelectIdx, where above 0 means picked, so it can outlast the dialog. A tap goes through
 * SetSelectCard, which marks the row, to SetChoiseCardInfo, which fills the detail. The select
 * button asks for confirmation and then hands over to PostChoices.Take, and closing clears the
 * choice.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Events;

/// <summary>Lists the heroes of a choose-one hero ticket; the one picked is shown in detail, then confirmed.</summary>
public partial class NPostHeroChoiceGui : NAddScrollViewItem, IClosable
{
    public const string Key = "bundle/gui/post/NPostHeroChoiceRootGui";

    public required Label m_TxNotice;
    public required Node m_spNoneSelect;
    public required Node m_spSelect;
    public required NUpdateCardInstInfo m_SelectCardInfo;
    public required Label m_TxSelectName;
    public NSkillInvenGui? m_SkillInvenGui;

    /// <summary>A unit without a model, made from the picked hero, whose skills the list explains.</summary>
    public NPlayer? m_Player;

    /// <summary>
    /// The list row of the pick, null when no listed candidate has the picked index.
    /// </summary>
    public NUpdateCardInstInfo? m_SelectCard;
    public readonly List<NUpdateCardInstInfo> m_HeroCard = [];

    /// <summary>Restores the pick that the store still holds from a dialog left without closing.</summary>
    public bool m_bRecovery;

    public static NPostHeroChoiceGui? sm_Instance => Current<NPostHeroChoiceGui>.Instance;

    protected override void OnStart()
    {
        base.OnStart();
        (m_spNoneSelect.Active, m_spSelect.Active) = (true, false);
        // Must run before the pick is restored, since SetSelectCard marks rows in m_HeroCard,
        // which this fills.
        UpdateGui();
        if (m_bRecovery && NPostInven.sm_Instance is { m_SelectIdx: > 0 } store)
            SetSelectCard(store.m_SelectIdx);
        // Periods are in minutes. Null hides the notice; a missing ticket or any type not named
        // here falls to the last arm.
        var period = PostChoices.Ticket?.PostItemData?.m_ItemType switch
        {
            NItemType.ChoiceCardLottery => (int?)null,
            NItemType.AttendChoiceCardLottery => NConstantsCS.RemovePeriodDefine.AttendenceChoiceCardLotteryPeriod,
            _ => NConstantsCS.RemovePeriodDefine.ChoiceCardLotteryPeriod,
        };
        m_TxNotice.Node.Active = period is not null;
        // There are 1440 minutes in a day and the division drops the remainder: 10080 gives 7, and
        // 2000 gives 1.
        if (period is { } minutes)
            m_TxNotice.Text = NUtil.Localize("Label_PeriodChoice", minutes / 1440, NUtil.Localize("Label_Hero"));
    }

    public void UpdateGui()
    {
        // Without a store the comparison with null is false, so the "none selected" side shows.
        var shown = NPostInven.sm_Instance?.m_SelectIdx > 0;
        (m_spSelect.Active, m_spNoneSelect.Active) = (shown, !shown);
        // Outcomes whose card data is missing are dropped by OfType, and those not meant for show
        // by the filter.
        var heroes = PostChoices
            .Candidates()
            .Select(outcome => NDataManager.sm_Instance?.FindCardData(outcome.m_DataID))
            .OfType<NCardData>()
            .Where(row => row.IsShowCard);
        // The list object is reused, so old entries must go or later picks would mark rows twice.
        m_HeroCard.Clear();
        m_HeroCard.AddRange(
            Fill<NUpdateCardInstInfo, NCardData>(
                heroes,
                (card, row) =>
                {
                    card.m_IsPostCheck = true;
                    card.Card_Inst = new NCardInstance(row);
                }
            )
        );
        RepositionGrid();
    }

    /// <summary>A candidate was tapped.</summary>
    public void SetSelectCard(NUpdateCardInstInfo card)
    {
        // A row without a hero has no index to pick, so the tap is ignored.
        if (card.mCardInst is not { } hero)
            return;
        SetSelectCard(hero.m_CardIndex);
    }

    public void SetSelectCard(int cardIndex)
    {
        NPostInven.sm_Instance?.m_SelectIdx = cardIndex;
        m_SelectCard = null;
        // Visits each row, not just the match, so that the former pick loses its mark.
        foreach (var card in m_HeroCard)
        {
            var picked = card.mCardInst?.m_CardIndex == cardIndex;
            card.SetSelected(picked, false);
            if (picked)
                m_SelectCard = card;
        }
        SetChoiseCardInfo(cardIndex);
    }

    /// <summary>Shows a hero in the detail, with the skills it comes with.</summary>
    public void SetChoiseCardInfo(int cardIndex)
    {
        if (NDataManager.sm_Instance?.FindCardData(cardIndex) is not { } row)
            return;
        // Stored here too, because this method can be called without going through SetSelectCard.
        NPostInven.sm_Instance?.m_SelectIdx = cardIndex;
        (m_spSelect.Active, m_spNoneSelect.Active) = (true, false);
        var hero = new NCardInstance(row);
        m_SelectCardInfo.Card_Inst = hero;
        m_TxSelectName.Text = row.GetCardNameNS();
        // The unit only serves the skill list; the portrait and name above are set without it.
        if (m_Player is null)
            return;
        m_Player.BuildPlayerNoModel(hero);
        m_SkillInvenGui?.Player = m_Player;
    }

    public void OnClick_Select()
    {
        if (NPostInven.sm_Instance is { m_SelectIdx: > 0 } && NCardTroopInven.sm_Instance is not null)
            NMessageBoxYesNo.Ask(NUtil.Localize("PERIOD_HERO_CHOICE"), GetPeriodHero);
    }

    public void GetPeriodHero() => PostChoices.Take();

    public override void OnNotify_Close()
    {
        // An ordinary close drops the choice, so it is not there to restore at the next opening.
        NPostInven.sm_Instance?.ClearChoice();
        base.OnNotify_Close();
    }
}
