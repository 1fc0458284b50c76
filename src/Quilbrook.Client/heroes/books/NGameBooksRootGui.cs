/*
 * Turns the chosen country tab, job and element into lists of hero kinds and draws a titled group
 * for each list that is not empty. The choices are static and outlive the screen: OnStart shows
 * them on the controls, the change handlers write them, and OnDestroy keeps or resets them. A new
 * tab or filter runs UpdateGuiByChange, which refills m_Kinds through RefreshKinds and rebuilds
 * the groups, while UpdateGuiHighLow and UpdateGuiBySession only refresh groups already on screen.
 * Until OnStart lowers m_InitFlag, notices from the tab, filter and order controls are ignored.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.User;
using static Quilbrook.Heroes.NGameBooksRootGui.SortJob;

namespace Quilbrook.Heroes;

/// <summary>
/// The first book screen: a book for each country, filtered by job and element, with a titled group for each section
/// that has heroes. It keeps the grade order of all the books.
/// </summary>
public partial class NGameBooksRootGui : NSceneRootGuiBase, IHeroBooks
{
    /// <summary>
    /// The numbers matter: each indexes m_Kinds, and an entry's index in the job pick list is cast
    /// straight to this type. Max has to stay last, since it sizes m_Kinds and is the value that
    /// SkipLast drops from the list.
    /// </summary>
    public enum SortJob
    {
        AllJob,
        King,
        Executor,
        Warrior,
        Mage,
        Hunter,
        Epic,
        Core,
        Max,
    }

    public enum SortElemental
    {
        AllElemental,
        Fire,
        Water,
        Wind,
        Earth,
        Dark,
        Light,
        Super,
        Max,
    }

    public static NGameBooksRootGui? sm_Instance => Current<NGameBooksRootGui>.Instance;

    public static SortJob sm_SortJob = AllJob;
    public static SortElemental sm_SortElem = SortElemental.AllElemental;

    /// <summary>The books list the higher grades of a hero first.</summary>
    public static bool m_HighLow = true;
    /// <summary>
    /// Zero-based tab, or -1 when no choice is kept. The book's id is one higher, so tab 0 opens
    /// book 1.
    /// </summary>
    public static int sm_LastSelected = -1;
    public static float sm_LastScrollVertical;

    public Toggle?[] m_Toggles = [];
    public int m_CoreToggleIndex = -1;
    public ScrollView? m_UIScrollView;
    public required Widget m_UITable;
    public required Template m_Child;
    public Node? m_NotExistHero;

    /// <summary>One control for the ordinary books and one for the core tab.</summary>
    public Toggle?[] m_ToggleHighLow = [];
    public PickList?[] m_PopupJob = [];
    public PickList?[] m_PopupElem = [];
    public Node?[] m_EditorVisible = [];
    public BookRelations? m_Relations;

    private bool m_InitFlag = true;
    /// <summary>
    /// One list for each SortJob below Max. The AllJob list stays empty, because kinds are filed
    /// only under a concrete section.
    /// </summary>
    private readonly List<int>[] m_Kinds = [.. Enumerable.Range(0, (int)Max).Select(_ => new List<int>())];
    /// <summary>
    /// Raised only by OnClick_PrepStage. OnDestroy then forgets the choices, while other ways out,
    /// such as a hero's detail, keep them.
    /// </summary>
    private bool m_ExistBooks;

    public static bool HighLow => m_HighLow;

    public static SortJob SortJobT => sm_SortJob;

    public static SortElemental SortElem => sm_SortElem;

    public bool IsCoreToggle => m_CoreToggleIndex == sm_LastSelected;

    public int SortGuiIndex => IsCoreToggle ? 1 : 0;

    private static readonly Dictionary<SortJob, string> JobTexts = new()
    {
        [King] = "Label_Book_Category_King",
        [Executor] = "Label_Book_Category_Executor",
        [Warrior] = "Label_Book_Category_Warrior",
        [Mage] = "Label_Book_Category_Wizard",
        [Hunter] = "Label_Book_Category_Hunter",
        [Epic] = "Label_Book_Category_Epic",
        [Core] = "Label_Book_Category_Core",
    };

    public static string GetJobString(int sortType) => JobTexts.TryGetValue((SortJob)sortType, out var key) ? NUtil.Localize(key) : "";

    public static string GetElementalString() =>
        sm_SortElem is > SortElemental.AllElemental and < SortElemental.Max ? NUtil.Localize($"Label_Elemental_{sm_SortElem}") : "";

    protected override void OnStart()
    {
        base.OnStart();
        foreach (var node in m_EditorVisible)
            node?.Active = NUserInstance.IsCommander;
        sm_LastSelected = Math.Max(sm_LastSelected, 0);
        // Both this call and the toggle below need m_InitFlag still up: the pick lists are filled
        // only then, and OnChange_Toggle ignores the notice, so the first build happens once.
        InitSortGui();
        m_Toggles.ElementAtOrDefault(sm_LastSelected)?.Value = true;
        m_InitFlag = false;
        UpdateGuiByChange();
    }

    protected override void OnDestroy()
    {
        // The grade order in m_HighLow is not part of the reset and survives both ways out.
        if (m_ExistBooks)
            (sm_LastSelected, sm_LastScrollVertical, sm_SortJob, sm_SortElem) = (-1, 0, AllJob, SortElemental.AllElemental);
        else if (m_UIScrollView is { CanScroll: true } scroll)
            sm_LastScrollVertical = scroll.Fraction;
        base.OnDestroy();
    }

    /// <summary>Shows the filters and the order on the controls of the current tab; their notices see no change.</summary>
    public void InitSortGui()
    {
        var set = SortGuiIndex;
        if (m_InitFlag)
        {
            foreach (var list in m_PopupJob)
                Fill(list, Enum.GetValues<SortJob>().SkipLast(1).Select(job => job == AllJob ? "Label_Book_AllJob" : JobTexts[job]));
            foreach (var list in m_PopupElem)
                Fill(list, Enum.GetValues<SortElemental>().SkipLast(1).Select(ElementText));
        }
        if (m_PopupJob.ElementAtOrDefault(set) is { } jobs && (int)sm_SortJob < jobs.Items.Count)
            jobs.Index = (int)sm_SortJob;
        if (m_PopupElem.ElementAtOrDefault(set) is { } elements && (int)sm_SortElem < elements.Items.Count)
            elements.Index = (int)sm_SortElem;
        m_ToggleHighLow.ElementAtOrDefault(set)?.Value = m_HighLow;
    }

    public void OnChange_Toggle(int index)
    {
        // A tab that goes off, or one that is already open, stops here; only a newly chosen tab
        // goes on.
        if (m_InitFlag || m_Toggles.ElementAtOrDefault(index) is not { Value: true } || index == sm_LastSelected)
            return;
        var relations = m_Relations?.IsOn ?? false;
        var wasCore = IsCoreToggle;
        sm_LastSelected = index;
        // Entering or leaving the core tab swaps the set of filter controls, so the filters return
        // to all and the relations are switched off. Between two ordinary tabs both carry over.
        if (wasCore || IsCoreToggle)
            (sm_SortJob, sm_SortElem, relations) = (AllJob, SortElemental.AllElemental, false);
        InitSortGui();
        UpdateGuiByChange();
        m_Relations?.UpdateRelationship(relations, m_Toggles);
        m_Relations?.ShowToggle(!IsCoreToggle);
    }

    public void OnChange_Job()
    {
        if (!m_InitFlag && m_PopupJob.ElementAtOrDefault(SortGuiIndex) is { Value.Length: > 0 } list && (SortJob)list.Index != sm_SortJob)
        {
            sm_SortJob = (SortJob)list.Index;
            UpdateGuiByChange();
        }
    }

    public void OnChange_Elem()
    {
        if (
            !m_InitFlag
            && m_PopupElem.ElementAtOrDefault(SortGuiIndex) is { Value.Length: > 0 } list
            && (SortElemental)list.Index != sm_SortElem
        )
        {
            sm_SortElem = (SortElemental)list.Index;
            UpdateGuiByChange();
        }
    }

    public void OnChange_HighLow()
    {
        if (m_InitFlag || m_ToggleHighLow.ElementAtOrDefault(SortGuiIndex) is not { } toggle || toggle.Value == m_HighLow)
            return;
        m_HighLow = toggle.Value;
        UpdateGuiHighLow();
    }

    public void OnToggle_Relationship(Toggle toggle) => m_Relations?.UpdateRelationship(toggle.Value, m_Toggles);

    public void OnClick_PrepStage()
    {
        // The flag must be up before the stage changes, because OnDestroy reads it.
        m_ExistBooks = true;
        NGameBooksManager.sm_Instance?.ChangeToPreSceneStage();
    }

    public void OnClick_EditorGroup(int index)
    {
        if (m_InitFlag)
            return;
        (sm_LastSelected, sm_SortJob, sm_SortElem) = (index, AllJob, SortElemental.AllElemental);
        InitSortGui();
        UpdateGuiByChange();
    }

    public void UpdateGuiBySession()
    {
        if (!m_InitFlag)
            foreach (var group in Groups)
                group.UpdateChild();
    }

    public void UpdateGuiHighLow()
    {
        if (!m_InitFlag)
            foreach (var group in Groups)
                group.UpdateGrade();
    }

    public void UpdateGuiByChange()
    {
        if (m_InitFlag)
            return;
        RefreshKinds();
        var sections = Enumerable.Range(0, (int)Max).Where(job => m_Kinds[job].Count > 0);
        var groups = NGuiBase.FillChildren<NBookCardGroupGui, int>(
            m_UITable.Node,
            m_Child,
            sections,
            (group, job) =>
            {
                group.Node.Name = $"{job}CardGroup";
                // The group gets its own copy, as the next RefreshKinds clears the lists in
                // m_Kinds.
                group.UpdateGui([.. m_Kinds[job]], job);
            }
        );
        m_NotExistHero?.Active = groups.Count == 0;
        m_UIScrollView?.ResetPosition();
        // The saved fraction serves the first build after a return. It is zeroed below, so later
        // changes of tab or filter start from 0.
        if (m_UIScrollView is { CanScroll: true } scroll)
            scroll.Fraction = sm_LastScrollVertical;
        sm_LastScrollVertical = 0;
    }

    /// <summary>
    /// Refills m_Kinds from the chosen book. King, Executor and Epic come from the book's own
    /// sections, the other jobs from its ordinary heroes sorted by job name, and AllJob takes both.
    /// Without data or a book the lists stay empty, and UpdateGuiByChange then shows
    /// m_NotExistHero.
    /// </summary>
    public void RefreshKinds()
    {
        foreach (var kinds in m_Kinds)
            kinds.Clear();
        if (NDataManager.sm_Instance is not { } data || data.FindBookInfoData(sm_LastSelected + 1) is not { } book)
            return;
        switch (sm_SortJob)
        {
            case King or Executor or Epic:
                Add(data, sm_SortJob, SectionOf(book, sm_SortJob));
                break;
            case Warrior or Mage or Hunter or Core:
                AddByJob(data, book, sm_SortJob);
                break;
            default:
                foreach (var job in (SortJob[])[King, Executor, Epic])
                    Add(data, job, SectionOf(book, job));
                AddByJob(data, book, null);
                break;
        }
        // The element is compared by name: with Fire chosen, a kind stays only if the m_Attribute
        // of its card is also named Fire.
        if (sm_SortElem != SortElemental.AllElemental)
            foreach (var kinds in m_Kinds)
                kinds.RemoveAll(kind => data.FindCardDataByKind(kind)?.m_Attribute.ToString() != sm_SortElem.ToString());
    }

    private IEnumerable<NBookCardGroupGui> Groups =>
        m_UITable.Node.Children.Where(child => child.Active).Select(child => child.Get<NBookCardGroupGui>()).OfType<NBookCardGroupGui>();

    private static string ElementText(SortElemental element) =>
        element == SortElemental.AllElemental ? "Label_Book_AllElemental" : $"Label_Elemental_{element}";

    private static void Fill(PickList? list, IEnumerable<string> keys)
    {
        if (list is null)
            return;
        // Refilling keeps the selected entry. An index below 0 becomes 0, and one past the new end
        // passes null to SetSilently.
        var index = Math.Max(list.Index, 0);
        list.Items = [.. keys.Select(NUtil.Localize)];
        list.SetSilently(list.Items.ElementAtOrDefault(index));
    }

    private static List<int> SectionOf(NBookInfoData book, SortJob job) =>
        job switch
        {
            King => book.m_King,
            Executor => book.m_Executor,
            _ => book.m_Epic,
        };

    private void Add(NDataManager data, SortJob job, List<int> kinds)
    {
        foreach (var kind in kinds)
            if (data.FindCardDataByKind(kind) is not null && !m_Kinds[(int)job].Contains(kind))
                m_Kinds[(int)job].Add(kind);
    }

    /// <summary>
    /// With null in only, each hero goes to the section named like its job, so an Epic one joins
    /// the kinds from the book's epic section. Heroes whose job has no section here are left out.
    /// </summary>
    private void AddByJob(NDataManager data, NBookInfoData book, SortJob? only)
    {
        SortJob[] sections = [Warrior, Mage, Hunter, Epic, Core];
        foreach (var kind in book.m_Normal)
        {
            if (data.FindCardDataByKind(kind) is not { } first)
                continue;
            // The cast to a nullable lets a job without a match give null; the plain enum would
            // give its zero value, AllJob.
            var section = sections.Cast<SortJob?>().FirstOrDefault(job => job.ToString() == first.m_JobType.ToString());
            if (section is { } found && (only is null || only == found) && !m_Kinds[(int)found].Contains(kind))
                m_Kinds[(int)found].Add(kind);
        }
    }
}
