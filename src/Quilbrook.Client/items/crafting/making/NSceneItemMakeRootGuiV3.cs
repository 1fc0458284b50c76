/*
 * Runs the forge's main screen: it picks the page, grade and filter, lists the matching recipes
 * and shows the chosen one. Handlers for tabs, grades and filters write the choice into the bag,
 * then UpdateCombineDataSort reads it back to build the list, and PushHistory or
 * UpdateCombineDetail redraws the detail. OnStart fills the grade choice before UpdateTab, since
 * SetPopupList looks the stored grade up there. When the bag is dirty the list waits for a new
 * item list, whose arrival calls UpdateTab again.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Items;

/// <summary>
/// The forge: recipes by page, filter and grade; the chosen recipe as a card or as its tree; and making it for diamonds or
/// tokens. The choices live in the bag, so that they outlast a visit to another scene.
/// </summary>
public partial class NSceneItemMakeRootGuiV3 : NSceneRootGuiBase
{
    public static readonly NCombineGrade[] GradeSort =
    [
        NCombineGrade.All,
        NCombineGrade.Hero,
        NCombineGrade.Legend,
        NCombineGrade.Myth,
        NCombineGrade.Athanasia,
    ];

    public readonly List<string> m_SortName = [];
    public PickList? m_Sort;
    public Toggle?[] m_tgCategory = [];
    public Toggle?[] m_tgFilter = [];
    public Toggle?[] m_tgGrade = [];
    public Node?[] m_NewMarks = [];
    public Node?[] gradeNewMark = [];
    public required NItemCombineListGui m_ListGui;
    public required NItemCombineObject m_Detail;
    public NItemCombineFrame? m_TreeView;
    public Node? m_NoneData;
    public Node? m_TabPotentail;
    public Node? m_TabCharm;
    public Node? m_TabCoreMake;
    public Widget? m_TabGrid;
    public Toggle? m_TreeViewToggle;

    /// <summary>The grades of the choice's entries, in order.</summary>
    private readonly List<NCombineGrade> m_SortGrades = [];

    /// <summary>
    /// Read once in OnStart; later filtering works on this array and does not ask the data manager
    /// again.
    /// </summary>
    public NItemCombineData[] Datas { get; private set; } = [];

    public static NSceneItemMakeRootGuiV3? sm_Instance => Current<NSceneItemMakeRootGuiV3>.Instance;

    private static NItemInven? Bag => NItemInven.sm_Instance;

    protected override void OnCreate() => BackKey.Intercept(this, BackKeyRank.Presentation, () => IsPresentCut);

    protected override void OnStart()
    {
        base.OnStart();
        // Clearing the action here matters on the way out: OnDestroy resets the bag's choices only
        // if it is None by then.
        if (NSession.sm_Session is { } session)
            (session.m_SelectItemDataIndex, session.m_SessionAction) = (0, NSessionAction.SessionAction_None);
        Datas = NDataManager.sm_Instance?.DATA_ITEMCOMBINE_MAP.Values.ToArray() ?? [];
        (CombinedResultRewards, Step, DirectDuration) = (null, DirectStep.None, 0);
        FillGradePopup();
        foreach (var mark in gradeNewMark)
            mark?.Active = false;
        m_TabPotentail?.Active = !NUserInstance.IsLockContent(NPolicyLockContent.Potential);
        m_TabCharm?.Active = !NUserInstance.IsLockContent(NPolicyLockContent.Charm);
        m_TabCoreMake?.Active = !NUserInstance.IsLockContent(NPolicyLockContent.CoreMake);
        m_TabGrid?.Reposition();
        // Brings the bag in step with the popup, which FillGradePopup has just set to its first
        // entry, All.
        Bag?.TryCombineGrade = NCombineGrade.All;
        m_DirectObj?.Active = false;
        UpdateTab();
        // The history starts over with one recipe: the one UpdateTab left in the bag or, failing
        // that, the first that can be made. With neither, PushHistory gets null and shows the
        // empty state.
        m_History.Clear();
        PushHistory(Bag?.SelectCombineData ?? Bag?.GetFirstCombinePossibleData());
    }

    protected override void OnDestroy()
    {
        // Any other session action, or no session, leaves the choices in the bag as they are.
        if (Bag is not { } bag || NSession.sm_Session is not { m_SessionAction: NSessionAction.SessionAction_None })
            return;
        bag.SelectCombineData = null;
        (bag.TryCombinePage, bag.TryCombineFilter, bag.TryCombineGrade) = (NCombineCategory.Weapons, NCombineFilter.All, NCombineGrade.All);
    }

    /// <summary>Opens the page of the chosen or the first makeable recipe, else the page shown last.</summary>
    public void UpdateTab()
    {
        if (Bag is not { } bag)
            return;
        var filter = bag.TryCombineFilter;
        var page = bag.TryCombinePage;
        // A recipe decides the page: its own page overrides the stored one, so that the tab opened
        // is the one that can list it.
        if ((bag.SelectCombineData ?? bag.GetFirstCombinePossibleData()) is { } recipe)
        {
            bag.SelectCombineData = recipe;
            page = MakingPages.Of(recipe);
        }
        // A page without a toggle ends here, before the list is filled.
        if (m_tgCategory.ElementAtOrDefault((int)page) is not { } tab)
            return;
        tab.Value = true;
        m_tgFilter.ElementAtOrDefault((int)filter)?.Value = true;
        SetPopupList(bag.TryCombinePage);
    }

    public void SetSortAbility(MakeItemSort sort)
    {
        if (Bag is { } bag && bag.TryCombineAbility != sort)
            bag.TryCombineAbility = sort;
    }

    /// <summary>Lists the active, open recipes of the page that pass the filter; the list itself orders them and keeps the grade.</summary>
    public void UpdateCombineDataSort(bool refresh)
    {
        if (Bag is not { } bag)
            return;
        if (bag.Dirty)
        {
            NSession.Request(session => session.Process_ItemListAll());
            return;
        }
        // The popup's position is translated through m_SortGrades, as shut grades shift it: with
        // Legend locked and Myth open, entry 2 is Myth. A new grade drops the history and the
        // chosen recipe before the list is rebuilt, so the detail shows nothing.
        if (m_Sort is { Index: >= 0 and var entry } && entry < m_SortGrades.Count && m_SortGrades[entry] != bag.TryCombineGrade)
        {
            m_History.Clear();
            bag.SelectCombineData = null;
            bag.TryCombineGrade = m_SortGrades[entry];
            UpdateCombineDetail(null, refresh);
        }
        // Without a user instance the unlock check is skipped, while the other conditions still
        // apply.
        var shown = Datas
            .Where(recipe =>
                recipe.IsActvie()
                && (NUserInstance.sm_Instance is null || recipe.IsCheckUnLockContent())
                && MakingPages.Of(recipe) == bag.TryCombinePage
                && recipe.m_ItemData is not null
                && Passes(recipe, bag)
            )
            .ToArray();
        m_ListGui.UpdateGui(shown, refresh);
    }

    public void OnChange_Category(int index)
    {
        if (Bag is not { } bag)
            return;
        // An index whose toggle is off, or the page already open, skips the reload and only
        // refreshes the marks.
        if (IsTurnedOn(m_tgCategory, index) && (NCombineCategory)index != bag.TryCombinePage)
        {
            // Emptied first, or PushHistory could take a recipe that is still selected for a
            // repeat and return without redrawing the detail.
            m_History.Clear();
            bag.TryCombinePage = (NCombineCategory)index;
            SetPopupList(bag.TryCombinePage);
            // SetPopupList lists before it stores the page's first order, so this second call
            // lists again with that order in the bag.
            UpdateCombineDataSort(true);
            ShowChosenOrNothing(bag);
        }
        UpdatePossibleCombineCategory();
    }

    public void OnChange_Grade(int index)
    {
        if (Bag is not { } bag)
            return;
        if (IsTurnedOn(m_tgGrade, index) && (NCombineGrade)index != bag.TryCombineGrade)
        {
            m_History.Clear();
            bag.TryCombineGrade = (NCombineGrade)index;
            UpdateCombineDataSort(true);
            ShowChosenOrNothing(bag);
        }
        UpdatePossibleCombineCategory();
    }

    public void OnChage_Filter(int index)
    {
        if (Bag is not { } bag)
            return;
        // Unlike the page and grade handlers, this one does not clear the history or redraw the
        // detail.
        if (IsTurnedOn(m_tgFilter, index) && (NCombineFilter)index != bag.TryCombineFilter)
        {
            bag.TryCombineFilter = (NCombineFilter)index;
            UpdateCombineDataSort(true);
        }
        UpdatePossibleCombineCategory();
    }

    /// <summary>The grade choice's change: the list follows the grade chosen.</summary>
    public void OnChange_SortPopup() => UpdateCombineDataSort(true);

    /// <summary>Every item row of one kind, by grade, whether or not a recipe makes it.</summary>
    public void OnClick_Catalogue() => Dialogs.OpenOnce<NItemDataViewGui>(NItemDataViewGui.Key);

    /// <summary>Marks each page that has something the bag can make now.</summary>
    public void UpdatePossibleCombineCategory()
    {
        foreach (var mark in m_NewMarks)
            mark?.Active = false;
        if (Bag is null || NDataManager.sm_Instance is null)
            return;
        // The page's numeric value is the mark's index; a page beyond the array has no mark and is
        // passed over.
        foreach (var entry in Bag.ItemCombinePossibleList)
            m_NewMarks.ElementAtOrDefault((int)MakingPages.Of(entry.m_ItemCombine))?.Active = true;
    }

    public NItemCombineObject? FindItemCombineObject(int index) => m_ListGui.FindItemCombineObject(index);

    /// <summary>Shows the stored grade in the choice, and starts the page on its first order.</summary>
    private void SetPopupList(NCombineCategory page)
    {
        // IndexOf gives -1 for a grade that is not on offer; the popup then keeps its entry and no
        // list is drawn here.
        if (m_Sort is { } popup && Bag is { } bag && m_SortGrades.IndexOf(bag.TryCombineGrade) is >= 0 and var entry)
        {
            // Set silently and then refreshed by hand, so the list is rebuilt even when the popup
            // already shows this grade.
            popup.SetSilently(popup.Items[entry]);
            OnChange_SortPopup();
        }
        if (MakingPages.SortsOf(page) is [var first, ..])
            Bag?.TryCombineAbility = first;
    }

    private void FillGradePopup()
    {
        m_SortName.Clear();
        // Both lists are filled in step: the same position holds a grade's label and its value,
        // which UpdateCombineDataSort relies on.
        m_SortGrades.Clear();
        foreach (var (grade, label) in MakingPages.Grades())
        {
            m_SortGrades.Add(grade);
            m_SortName.Add(NUtil.Localize(label));
        }
        if (m_Sort is { } popup)
        {
            popup.Items.Clear();
            popup.Items.AddRange(m_SortName);
            popup.SetSilently(m_SortName[0]);
        }
    }

    private void ShowChosenOrNothing(NItemInven bag)
    {
        if (bag.SelectCombineData is { } chosen)
            PushHistory(chosen);
        else
            UpdateCombineDetail(null, true);
    }

    private static bool Passes(NItemCombineData recipe, NItemInven bag) =>
        bag.TryCombineFilter switch
        {
            NCombineFilter.Possible => recipe.CombineCheck_I_G(bag.m_ItemMap, []),
            NCombineFilter.Possesion => recipe.CombinePossesion(bag.m_ItemMap, []),
            _ => true,
        };

    /// <summary>
    /// An index outside the array, or an empty slot in it, counts as off.
    /// </summary>
    private static bool IsTurnedOn(Toggle?[] toggles, int index) => toggles.ElementAtOrDefault(index) is { Value: true };
}
