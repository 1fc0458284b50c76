/*
 * Decides which of the listed heroes get a card and in which display group each one lands. Screens
 * set the filter fields ahead of a rebuild, which calls GetCardClassifying; that passes each hero
 * through IsShown and files those left into HeroGroups by GroupOf. IsShown joins the search text
 * with the tests on use, growth and kind, and one failed test hides the hero. The top-sort flags
 * steer GroupOf alone, and the rebuild clears them right after grouping, so they must be set
 * before it.
 */
using GameSort;
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Heroes;

// Which heroes the grid shows, and in which group. Filters hold from the next rebuild on; a number of 0 filters nothing.
public partial class NHeroDeckInvenGui
{
    public bool m_ExceptionTroop;
    public bool m_ExceptMasterCard;
    public bool m_ExceptSendGuild;
    public bool m_ExceptSendTraining;
    public bool m_ExceptMercenary;
    public bool m_ExceptLockCard;
    public bool m_ExceptPeriod;
    public bool m_ExceptEndPeriod;
    public bool m_ExceptMaxGrade;
    public bool m_ExceptionMaxLevel;
    public int m_ExceptUnderLevel;
    public int m_ExceptOverLevel;
    public int m_SelectCardGrade;
    public int m_SelectCardEnhance;
    public string m_ExceptCardGuid = "";
    /// <summary>
    /// While false, the chosen card groups are ignored but stay in their list.
    /// </summary>
    public bool m_SelectGroupCheck = true;
    public readonly List<NCardClass> m_ExceptCardClass = [];
    public readonly List<uint> m_SelectCardIndexs = [];
    public readonly List<int> m_SelectCardGroups = [];

    // These put a kind of hero first, for one rebuild.
    public bool m_bFirstNewTopSort;
    public bool m_bFirstExpAmpTopSort;
    public bool m_bFirstEnhanceAmpTopSort;

    public void SetExceptionTroop(bool except) => m_ExceptionTroop = except;

    public void SetExceptMasterCard(bool except) => m_ExceptMasterCard = except;

    public void SetExceptSendGuild(bool except) => m_ExceptSendGuild = except;

    public void SetExceptSendTraining(bool except) => m_ExceptSendTraining = except;

    public void SetMercenary(bool except) => m_ExceptMercenary = except;

    public void SetExceptLockCard(bool except) => m_ExceptLockCard = except;

    public void SetExceptPeriod(bool except) => m_ExceptPeriod = except;

    public void SetExceptEndPeriod(bool except) => m_ExceptEndPeriod = except;

    public void SetExceptMaxGrade(bool except) => m_ExceptMaxGrade = except;

    public void SetExceptionMaxLevel(bool except) => m_ExceptionMaxLevel = except;

    public void SetExceptUnderLevel(int level) => m_ExceptUnderLevel = level;

    public void SetExceptOverLevel(int level) => m_ExceptOverLevel = level;

    public void SetSelectCardGrade(int grade) => m_SelectCardGrade = grade;

    public void SetSelectCardEnhance(int enhance) => m_SelectCardEnhance = enhance;

    public void SetGroupCheck(bool check) => m_SelectGroupCheck = check;

    public void SetFirstNewTopSort(bool first) => m_bFirstNewTopSort = first;

    public void SetFirstEnhanceAmpTopSort(bool first) => m_bFirstEnhanceAmpTopSort = first;

    public void SetFirstExpAmpTopSort(bool first) => m_bFirstExpAmpTopSort = first;

    /// <summary>
    /// Choices add up over several calls, so a screen that wants to replace them must call
    /// ClearSelectCardIndex first. SetSelectCardGroup works the same way with its own clearing
    /// method.
    /// </summary>
    public void SetSelectCardIndex(uint cardIndex) => AddOnce(m_SelectCardIndexs, cardIndex);

    public void ClearSelectCardIndex() => m_SelectCardIndexs.Clear();

    public void SetSelectCardGroup(params int[] cardGroups) => Array.ForEach(cardGroups, group => AddOnce(m_SelectCardGroups, group));

    public void ClearSelectCardGroup() => m_SelectCardGroups.Clear();

    public void SetExceptCardClass(NCardClass cardClass)
    {
        if (cardClass != NCardClass.None)
            AddOnce(m_ExceptCardClass, cardClass);
    }

    /// <summary>Hides one hero, at once.</summary>
    public void SetExceptCardGuid(string cardGuid)
    {
        // Holds a single guid: a second call replaces the first, whose hero can return at the next
        // rebuild. Setting the field redraws nothing, which is why the card is also removed here.
        m_ExceptCardGuid = cardGuid;
        if (cardGuid != "")
            RemoveCard(NEncoder.StrToULong(cardGuid));
    }

    /// <summary>The heroes that pass the filters, neither stacked nor sorted. Null when the player has none at all.</summary>
    public List<NCardInstance>? GetCardClassifyingList() => AllHeroes is [_, ..] heroes ? heroes.FindAll(IsShown) : null;

    public HeroGroups GetCardClassifying(IEnumerable<NCardInstance> heroes)
    {
        // On the visit screen copies are not stacked, whatever the player's setting, and
        // StackSizes stays empty.
        var groups = new HeroGroups(stacks: NConfigManager.CardOverlap && Stage != NSceneStage.SceneStage_VisitHero);
        // Filtering comes before stacking, so hidden copies are not counted: of three copies with
        // one locked, m_ExceptLockCard leaves a stack of 2. Distinct keeps a hero listed twice
        // from counting twice.
        foreach (var hero in heroes.Distinct().Where(IsShown))
            groups.Add(hero, GroupOf(hero));
        return groups;
    }

    private static void AddOnce<T>(List<T> list, T value)
    {
        if (!list.Contains(value))
            list.Add(value);
    }

    /// <summary>
    /// CardData is tested first because the sort later reads it without a check of its own. The
    /// search ignores case and matches any part of the name.
    /// </summary>
    private bool IsShown(NCardInstance hero) =>
        hero.CardData is not null
        && hero.CardGuid != m_ExceptCardGuid
        && hero.GetCardName().Contains(m_SearchText, StringComparison.OrdinalIgnoreCase)
        && !IsExceptedByUse(hero)
        && !IsExceptedByGrowth(hero)
        && IsOfSelectedKind(hero);

    private bool IsExceptedByUse(NCardInstance hero) =>
        (m_ExceptionTroop && hero.BaseInfo.InTroopCheck())
        || (m_ExceptMasterCard && hero.IsMasterCard)
        || (m_ExceptSendGuild && hero.IsSendTroop)
        || (m_ExceptSendTraining && hero.IsSendTraining)
        || (m_ExceptMercenary && hero.IsMercenary)
        || (m_ExceptLockCard && hero.IsLock)
        || (m_ExceptPeriod && hero.GetPeriodCheck())
        || (m_ExceptEndPeriod && hero.GetPeriodEndCheck());

    /// <summary>
    /// The lower bound is inclusive and the upper one exclusive: 10 and 20 keep levels 10 to 19.
    /// The upper bound needs its guard, since at 0 it would otherwise hide every hero from level 0
    /// up.
    /// </summary>
    private bool IsExceptedByGrowth(NCardInstance hero) =>
        (m_ExceptMaxGrade && hero.GetCardGrade() == NConstantsCS.Restriction.MaxCardGrade)
        || hero.Level < m_ExceptUnderLevel
        || (m_ExceptOverLevel >= 1 && hero.Level >= m_ExceptOverLevel)
        || (m_ExceptionMaxLevel && hero.Level >= hero.MaxLevel)
        || m_ExceptCardClass.Contains(hero.Class);

    /// <summary>
    /// An empty list lets every hero pass. The choices narrow each other: with both a card index
    /// and a card group chosen, a hero must match both.
    /// </summary>
    private bool IsOfSelectedKind(NCardInstance hero) =>
        (m_SelectCardIndexs is [] || m_SelectCardIndexs.Contains((uint)hero.m_CardIndex))
        && (m_SelectCardGrade < 1 || m_SelectCardGrade == hero.GetCardGrade())
        && (m_SelectCardEnhance < 1 || m_SelectCardEnhance == hero.GetCardEnhance())
        && (m_SelectCardGroups is [] || !m_SelectGroupCheck || m_SelectCardGroups.Contains(hero.GetCardGroup()));

    /// <summary>
    /// The first matching arm wins, so an amplifying hero that is also new goes to Amplified when
    /// both flags are set. A chosen sort key sends the remaining heroes to Others, so that the sort
    /// runs across them all; only with SortType.None do troop and guild heroes get groups of their
    /// own, and one that is both counts as in the troop.
    /// </summary>
    private HeroGroups.Group GroupOf(NCardInstance hero) =>
        hero switch
        {
            { CardData.m_EnhanceAmp: > 1 } when m_bFirstEnhanceAmpTopSort => HeroGroups.Group.Amplified,
            { CardData.m_ExpAmp: > 1 } when m_bFirstExpAmpTopSort => HeroGroups.Group.Amplified,
            { newCard: true } when m_bFirstNewTopSort => HeroGroups.Group.New,
            _ when m_SelectSort != SortType.None => HeroGroups.Group.Others,
            _ when hero.BaseInfo.InTroopCheck() => HeroGroups.Group.InTroop,
            { IsSendTraining: true } or { IsSendTroop: true } => HeroGroups.Group.WithGuild,
            _ => HeroGroups.Group.Others,
        };
}
