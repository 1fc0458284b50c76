/*
 * Builds the list of heroes that special compose can make and keeps its tiles in step with the
 * chosen tab, element, sort and direction. OnStart picks the opening tab, loads the recipes into
 * m_composeCardList, sets bInitStart and only then asks for the first drawing. Later clicks and
 * sort changes come back to UpdateHeroDeckInvenBySession, which puts the tiles away and lays them
 * out again. ComposeMakeCheck decides the mark on a tile by comparing the recipe with the troop
 * and item inventories.
 */
using GameSort;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Heroes;

/// <summary>The heroes that special compose can make, by tab, each marked when what is held covers its recipe.</summary>
public partial class NHeroSpecialComposeInvenGui : NAddScrollViewItem, ISpecialComposeInven
{
    /// <summary>The one recipe of a hero that can be made.</summary>
    public sealed record SpecialRebirthInfo(NCardData CardData, NCardSpecialRebirth info);

    /// <summary>
    /// The page whose tab also shows the element toggles and obeys the element filter.
    /// </summary>
    public static int m_MonsterToggleIndex = 3;
    /// <summary>
    /// Static, so the direction outlives one screen; a rebuild overwrites it from m_ToggleHighLow
    /// when that toggle exists.
    /// </summary>
    public static bool m_IsLow;

    private static readonly SortType[] Sorts =
    [
        SortType.Grade,
        SortType.Attack,
        SortType.Magic,
        SortType.Defence,
        SortType.Regist,
        SortType.Life,
        SortType.Mana,
        SortType.Critical,
    ];

    public Toggle? m_ToggleHighLow;
    public PickList? m_PopupSort;
    public SortType[] m_SortTypes = [];
    public SortType m_SelectSort = SortType.Grade;
    public List<string> m_CardInvenSortName = [];
    public Label? m_txHeroCounter;
    public Node? m_objEmptyMessage;
    public List<SpecialRebirthInfo> m_composeCardList = [];
    public Toggle[] m_ToggleSort = [];
    public Node? m_AttGroup;
    public Toggle[] m_ToggleAtt = [];
    /// <summary>
    /// While this is false UpdateHeroDeckInvenBySession returns at once, so nothing is drawn before
    /// OnStart has loaded the recipes.
    /// </summary>
    public bool bInitStart;
    /// <summary>
    /// Compared with a recipe's m_Page, so tabs count from 1 although m_ToggleSort counts from 0.
    /// </summary>
    public int m_SelectToggleIndex = 1;
    /// <summary>
    /// 0 means no element filter; a higher number must equal the row's m_Attribute.
    /// </summary>
    public int m_SelectAttToggleIndex;

    public static NHeroSpecialComposeInvenGui? sm_Instance => Current<NHeroSpecialComposeInvenGui>.Instance;

    private IEnumerable<NUpdateCardInstInfo> Tiles =>
        mGrid?.Node.Children.Where(child => child.Active).Select(child => child.Get<NUpdateCardInstInfo>()).OfType<NUpdateCardInstInfo>()
        ?? [];

    /// <summary>
    /// Clears first, so a second call makes no doubles. A recipe whose hero has no row is left out.
    /// </summary>
    public void InitComposeData()
    {
        m_composeCardList.Clear();
        if (NDataManager.sm_Instance is not { } data)
            return;
        foreach (var recipe in data.DATA_CARDPECIALREBIRTHDATA_MAP.Values)
            if (data.FindCardData(recipe.m_Index) is { } row)
                m_composeCardList.Add(new(row, recipe));
    }

    public void SetPoupList(SortType[]? types)
    {
        if (m_PopupSort is null || types is null)
            return;
        // The popup's index is read back against this array, so the popup must list its texts in
        // the same order.
        m_SortTypes = types;
        m_CardInvenSortName.Clear();
        m_PopupSort.Items.Clear();
        foreach (var text in types.Select(SortTool.GetSortString).Where(text => text != ""))
        {
            m_PopupSort.Items.Add(text);
            m_CardInvenSortName.Add(text);
        }
        m_PopupSort.SetSilently(m_PopupSort.Items.FirstOrDefault() ?? "");
    }

    public void UpdateGui() => StartRoutine(UpdateGuiCo());

    public IEnumerator UpdateGuiCo()
    {
        if (NDataManager.sm_Instance is not null)
            UpdateHeroDeckInven();
        yield break;
    }

    public void UpdateHeroDeckInven() => UpdateHeroDeckInvenBySession(false);

    public void UpdateHeroDeckInvenBySession(bool bRefresh)
    {
        if (!bInitStart)
            return;
        if (m_ToggleHighLow is not null)
            m_IsLow = m_ToggleHighLow.Value;
        // An index below 0 or past the end of m_SortTypes leaves the last sort in force.
        if (m_PopupSort is { Index: >= 0 and var chosen } && chosen < m_SortTypes.Length)
            m_SelectSort = m_SortTypes[chosen];
        UnActiveChild();
        UpdateToggleGui();
        // List.Sort is not stable, so the tie-break on m_SortIndex in Compare is what keeps heroes
        // of equal stats in a fixed order.
        m_composeCardList.Sort(Compare);
        foreach (var (row, recipe) in m_composeCardList)
        {
            if (recipe.m_Page != m_SelectToggleIndex)
                continue;
            // The filter works on the monster tab only. With tab 3 and element 2 chosen, a row of
            // attribute 2 stays and one of attribute 1 is skipped; on tab 1 both stay.
            if (m_SelectToggleIndex == m_MonsterToggleIndex && m_SelectAttToggleIndex > 0 && (int)row.m_Attribute != m_SelectAttToggleIndex)
                continue;
            if (AddItemSelf<NUpdateCardInstInfo>() is not { } tile)
                continue;
            tile.ResetCardInfo();
            tile.SetSelected(false, false);
            tile.mCardData = row;
            tile.UpdateByCardInst();
            tile.SetMakeCheck(ComposeMakeCheck(row));
        }
        RepositionGrid();
        // Each tile was laid out unselected, so the mark of the hero chosen on the screen is put
        // back here.
        ShowSelectBox(NSceneHeroSpecialComposeGui.sm_Instance?.SelectCardData, true);
        ResetPosition();
        UpdateHeroCounter();
    }

    public void UpdateToggleGui()
    {
        // Tab 1 is m_ToggleSort[0], hence the minus one, while the element toggles are indexed as
        // they are. An index out of range sets no toggle.
        if (m_ToggleSort.ElementAtOrDefault(m_SelectToggleIndex - 1) is { } tab)
            tab.SetSilently(true);
        m_AttGroup?.Active = m_SelectToggleIndex == m_MonsterToggleIndex;
        if (m_ToggleAtt.ElementAtOrDefault(m_SelectAttToggleIndex) is { } element)
            element.SetSilently(true);
    }

    /// <summary>Whether what is held covers the normal recipe of the hero; soul items are not counted.</summary>
    public bool ComposeMakeCheck(NCardData? row)
    {
        if (row is null || GetCardRebirthInfo(row) is not { } recipe)
            return false;
        if (NCardTroopInven.sm_Instance?.m_TroopDic is { } heroes)
        {
            // An entry with a count of 0 asks for nothing. If one asks for 3 of a hero and 2 are
            // found, the answer is no; a missing list counts as 0.
            foreach (var entry in recipe.m_MatCardList.Where(entry => entry.count > 0))
                if ((heroes.FindCardInstList(entry.index)?.Count ?? 0) < entry.count)
                    return false;
        }
        if (NItemInven.sm_Instance is not { } items)
            return false;
        // Counts the item instances found, not the size of their stacks.
        foreach (var entry in recipe.m_MatItemList.Where(entry => entry.count > 0))
            if ((items.FindItemInstListByIndex(entry.index)?.Count ?? 0) < entry.count)
                return false;
        // Reached only when heroes and items suffice, so a recipe without goods, or with goods
        // that have no item row, is covered at this point.
        if (recipe.Goods is not { } goods || NDataManager.sm_Instance?.FindItemData(goods.index) is not { } goodsRow)
            return true;
        return NCardSpecialRebirth.HeldGoods(goodsRow) >= goods.count;
    }

    /// <summary>
    /// Matches by m_CardIndex and unmarks other selected tiles, so the marks follow one hero. A
    /// null row leaves them as they are.
    /// </summary>
    public void ShowSelectBox(NCardData? cardData, bool check)
    {
        if (cardData is null)
            return;
        foreach (var tile in Tiles)
        {
            if (tile.mCardData?.m_CardIndex == cardData.m_CardIndex)
                tile.SetSelected(check, false);
            else if (tile.m_Selected)
                tile.SetSelected(false, false);
        }
    }

    /// <summary>
    /// Counts the active tiles, so it must run after they are laid out.
    /// </summary>
    public void UpdateHeroCounter()
    {
        var shown = GetActiveChildCnt();
        m_txHeroCounter?.Text = shown.ToString(Invariant.Culture);
        m_objEmptyMessage?.Active = shown == 0;
    }

    public NCardSpecialRebirth? GetCardRebirthInfo(NCardData row) => Find(row.m_CardIndex)?.info;

    public bool CheckComposeInst(int cardIndex) => Find(cardIndex) is not null;

    /// <summary>
    /// A click on the open tab spares the rebuild. The element choice is kept, so it applies again
    /// on return to the monster tab.
    /// </summary>
    public void OnClick_ToggleSort(int index)
    {
        if (index < 0 || index == m_SelectToggleIndex)
            return;
        m_SelectToggleIndex = index;
        UpdateHeroDeckInvenBySession(false);
    }

    public void OnClick_ToggleAtt(int index)
    {
        if (index < 0 || index == m_SelectAttToggleIndex)
            return;
        m_SelectAttToggleIndex = index;
        UpdateHeroDeckInvenBySession(false);
    }

    public void OnChange_Sort() => UpdateHeroDeckInvenBySession(false);

    public void OnToggleHighLow() => UpdateHeroDeckInvenBySession(false);

    protected override void OnCreate() => bInitStart = false;

    protected override void OnStart()
    {
        base.OnStart();
        // The tab has to be settled before the first drawing, and bInitStart set before
        // UpdateHeroDeckInven, which would otherwise draw nothing.
        OpenOnBookPage();
        InitComposeData();
        bInitStart = true;
        SetPoupList(Sorts);
        UpdateHeroDeckInven();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_composeCardList.Clear();
    }

    /// <summary>From a book page, the tab of the hero's recipe, or of the first recipe of its card group.</summary>
    private void OpenOnBookPage()
    {
        if (NSession.sm_Session is not { m_SelectCardDataIndex: > 0 and var index } || NDataManager.sm_Instance is not { } data)
            return;
        // Coming from the lobby, the tab stays as it was, even if the session still holds a hero
        // index.
        if (NCardTroopInven.sm_Instance?.m_TryComposeStage == (int)SceneStage_Lobby)
            return;
        // The hero's own recipe wins. Failing that, the first form in its card group that has one
        // lends its page: if that recipe is on page 2, tab 2 opens.
        var recipe = data.m_CardSpecialRebirthDataMap.Find(index);
        if (recipe is null && data.FindCardData(index) is { } row)
            recipe = data.FindCardGroupList(row.m_CardGroup, true)
                .Select(form => data.m_CardSpecialRebirthDataMap.Find(form.m_CardIndex))
                .FirstOrDefault(found => found is not null);
        if (recipe is not null)
            m_SelectToggleIndex = recipe.m_Page;
    }

    private SpecialRebirthInfo? Find(int cardIndex)
    {
        // Fills an empty list on demand, so lookups also work before OnStart has loaded the
        // recipes.
        if (m_composeCardList is [])
            InitComposeData();
        return m_composeCardList.Find(entry => entry.CardData.m_CardIndex == cardIndex);
    }

    /// <summary>By the chosen stat of the heroes' rows, then by the recipes' own order whatever the direction.</summary>
    private int Compare(SpecialRebirthInfo a, SpecialRebirthInfo b)
    {
        // With m_IsLow set the larger value comes first: for 5 and 3, 3.CompareTo(5) is negative,
        // so the hero with 5 leads. Otherwise the smaller leads.
        var (x, y) = (Key(a.CardData), Key(b.CardData));
        if (x != y)
            return m_IsLow ? y.CompareTo(x) : x.CompareTo(y);
        return a.info.m_SortIndex.CompareTo(b.info.m_SortIndex);
    }

    /// <summary>
    /// Sorting by grade, by a type not named here, or for a row without m_AbilityData falls to
    /// m_InitGrade.
    /// </summary>
    private double Key(NCardData row) =>
        (m_SelectSort, row.m_AbilityData) switch
        {
            (SortType.Attack, { } stats) => stats.m_InitAD,
            (SortType.Magic, { } stats) => stats.m_InitAP,
            (SortType.Defence, { } stats) => stats.m_InitArmor,
            (SortType.Regist, { } stats) => stats.m_InitResist,
            (SortType.Life, { } stats) => stats.m_InitHP,
            (SortType.Mana, { } stats) => stats.m_InitMana,
            (SortType.Critical, { } stats) => stats.m_InitFatalChance,
            _ => row.m_InitGrade,
        };
}
