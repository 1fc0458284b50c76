using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>The scrolling grid of the owned heroes' cards. Each screen that uses it sets filters and sort keys of its own.</summary>
public partial class NHeroDeckInvenGui : NAddScrollViewItem, IHeroDeckInven
{
    public Label? m_txTitle;
    public Label? m_lbEmptyMessage;
    public TweenAlpha? m_TwAlpha;

    /// <summary>The frame around the inspected hero's card.</summary>
    public Node? m_spSelectBox;

    /// <summary>The cards shown by the last rebuild.</summary>
    public int m_ViewHeroCount;
    public bool m_Equip = true;

    /// <summary>The hero screen's grid does not build itself before it has restored the player's order.</summary>
    private bool m_bStageHeroUpdate;
    private string? m_lastSelectGuid;
    private int m_SpawnCnt;

    public static NHeroDeckInvenGui? sm_Instance => Current<NHeroDeckInvenGui>.Instance;

    /// <summary>What the grid says while it is empty, when not the template's text.</summary>
    public string? EmptyMessage { get; set; }

    public List<ulong>? SelectedObjects => NCardTroopInven.sm_Instance?.SelectionCardList;

    /// <summary>The heroes the grid lists: the player's own, unless a screen shows another player's.</summary>
    protected virtual List<NCardInstance> AllHeroes => NCardTroopInven.sm_Instance?.m_TroopDic.GetDeckCardList() ?? [];

    private static NSceneStage Stage => NSession.sm_Session?.m_SceneStage ?? NSceneStage.SceneStage_None;

    /// <summary>The deck screens share one sort key, which is saved.</summary>
    private static bool RemembersOrder => NSession.sm_Session is { IsDeckStage: true } or { m_SceneStage: NSceneStage.SceneStage_Invade };

    private IEnumerable<NUpdateCardInstInfo> Cards =>
        mGrid?.Node.Children.Where(item => item.Active).Select(item => item.Get<NUpdateCardInstInfo>()).OfType<NUpdateCardInstInfo>() ?? [];

    public void UpdateGui()
    {
        if (NDataManager.sm_Instance is not null)
            UpdateHeroDeckInven();
    }

    /// <summary>Rebuilds the grid, after fetching the heroes if that is due.</summary>
    public virtual void UpdateHeroDeckInven()
    {
        if (NCardTroopInven.sm_Instance is { DirtyFlag: true })
            NSession.Request(session => session.Process_CardInvenInfo());
        else
            UpdateHeroDeckInvenBySession(false);
    }

    public void UpdateHeroDeckInvenBySession(bool refresh)
    {
        if (Stage == NSceneStage.SceneStage_Hero && !m_bStageHeroUpdate)
            return;
        UpdateToggle_CardOverlap();
        ReadOrder();
        ParkSelectBox();
        UnActiveChild();

        var groups = GetCardClassifying(AllHeroes);
        (m_bFirstNewTopSort, m_bFirstExpAmpTopSort, m_bFirstEnhanceAmpTopSort) = (false, false, false);
        groups.Sort(CardSort);
        (m_ViewHeroCount, m_SpawnCnt) = (0, 0);
        AddCardGui(groups.InOrder, SelectedObjects, groups.StackSizes);
        if (NSceneHeroRootGui.sm_Instance is not null && NCardTroopInven.sm_Instance is { } store)
        {
            store.SortCardList.Clear();
            store.AddSortCard(groups.InOrder);
            NSceneHeroV3RootGui.sm_Instance?.UpdateNextPrepButton();
        }
        ResetPosition();
        UpdateHeroCounter();
    }

    /// <param name="stackSizes">By card group, where copies are stacked.</param>
    public void AddCardGui(IEnumerable<NCardInstance> heroes, List<ulong>? selected, IReadOnlyDictionary<int, int> stackSizes)
    {
        foreach (var hero in heroes)
        {
            m_ViewHeroCount++;
            var stack = stackSizes.GetValueOrDefault(hero.GetCardGroup());
            AddCard(hero, stack > 1 ? stack : 0, selected?.Contains(hero.Card_Seq) == true)?.ShowUpInTurn(m_SpawnCnt++);
        }
    }

    /// <summary>Draws one hero's card again, or adds it.</summary>
    public void UpdateHeroDeckInven(NCardInstance? cardInst)
    {
        if (cardInst is null)
            Log.Info("UpdateHeroDeckInven::cardInst is null.");
        else if (FindCharCardGui(cardInst) is { } card)
            card.StartUpdateByCardInstCo();
        else if (AddCard(cardInst, 0, false) is not { } added)
            Log.Info("UpdateHeroDeckInven::NCharCardGui check.");
        else
        {
            m_ViewHeroCount++;
            added.InitShowUp(true);
            UpdateHeroCounter();
        }
    }

    public void UpdateCharCardGui(string cardGuid) => FindCharCardGui(cardGuid)?.StartUpdateByCardInstCo();

    public void UpdateHeroDeckEmphasis() => Cards.ToList().ForEach(card => card.UpdateEmphasis());

    public void RemoveCard(string cardGuid) => RemoveCard([NEncoder.StrToULong(cardGuid)]);

    public void RemoveCard(ulong cardSeq)
    {
        RemoveCard([cardSeq]);
        if (NSceneHeroRootGui.sm_Instance is not null)
            NCardTroopInven.sm_Instance?.SortCardList.Remove(NEncoder.ULongToStr(cardSeq));
    }

    public void RemoveCard(List<ulong> cardSeqs)
    {
        ParkSelectBox();
        foreach (var card in cardSeqs.Select(FindCharCardGui).OfType<NUpdateCardInstInfo>())
        {
            card.Node.Active = false;
            card.Node.Destroy();
            m_ViewHeroCount--;
        }
        UpdateHeroCounter();
    }

    public NUpdateCardInstInfo? FindCharCardGui(ulong cardSeq) => FindCard(hero => hero.Card_Seq == cardSeq);

    public NUpdateCardInstInfo? FindCharCardGui(NCardInstance hero) => FindCharCardGui(hero.Card_Seq);

    public NUpdateCardInstInfo? FindCharCardGui(string? cardGuid) => FindCard(hero => hero.CardGuid == cardGuid);

    public NUpdateCardInstInfo? FindCharCardGuiByGuid(ulong cardSeq) => FindCharCardGui(cardSeq);

    public NUpdateCardInstInfo? FindCharCardGuiByIndex(int cardIndex) => FindCard(hero => hero.m_CardIndex == cardIndex);

    public NUpdateCardInstInfo? FindCharCardGuiByGroup(int cardGroup) => FindCard(hero => hero.GetCardGroup() == cardGroup);

    public NUpdateCardInstInfo? FindCharCardGuiByArrayIndex(int position) => Cards.ElementAtOrDefault(position);

    public int GetItemCount(int cardGroup, int grade) =>
        AllHeroes.Count(hero => hero.GetCardGroup() == cardGroup && hero.GetCardGrade() == grade);

    public void UpdateHeroUnSelect() => Cards.ToList().ForEach(card => card.SetSelected(false, true));

    public void SelectTargetCard(NCardInstance hero) => FindCharCardGui(hero)?.SetSelected(true, true);

    /// <summary>Frames the card of the session's selected hero. True when the frame has moved to a card.</summary>
    public bool ShowSelectBox(bool show)
    {
        var selected = NSession.sm_Session?.m_SelectCardGuid;
        if (m_spSelectBox is null || string.IsNullOrEmpty(selected) || (show && selected == m_lastSelectGuid))
            return false;
        ParkSelectBox();
        if (FindCharCardGui(selected) is not { } card)
            return false;
        if (show)
        {
            m_spSelectBox.SetParent(card.Node, keepWorld: false);
            (m_spSelectBox.Active, m_lastSelectGuid) = (true, selected);
        }
        return true;
    }

    /// <summary>Fades the grid in or out. Unless told otherwise, it first lets its drawer slide away.</summary>
    public void ShowHeroDeckInvenGui(bool show, bool immediately)
    {
        m_TwAlpha?.Delay = show || immediately ? 0 : 0.4f;
        m_TwAlpha?.PlayTo(show ? 1 : 0);
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateInvenoGui();
        ParkSelectBox();
        if (!RemembersOrder)
            return;
        m_bStageHeroUpdate = true;
        RestoreOrder();
        UpdateGui();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        NCardTroopInven.sm_Instance?.ClearSelectionCardList();
    }

    private NUpdateCardInstInfo? FindCard(Func<NCardInstance, bool> matches) =>
        Cards.FirstOrDefault(card => card.Card_Inst is { } hero && matches(hero));

    private NUpdateCardInstInfo? AddCard(NCardInstance hero, int stack, bool selected)
    {
        if (AddItemSelf<NUpdateCardInstInfo>() is not { } card)
            return null;
        (card.CardCnt, card.m_Selected, card.Card_Inst) = (stack, selected, hero);
        return card;
    }

    /// <summary>Takes the frame off its card, which may be about to show another hero.</summary>
    private void ParkSelectBox()
    {
        m_lastSelectGuid = null;
        m_spSelectBox?.Active = false;
        m_spSelectBox?.SetParent(Node, keepWorld: false);
    }
}
