/*
 * Shows either a grid of heroes or a world collection for the chosen book, depending on whether
 * sm_SortJob is a collection tab. For heroes, UpdateGuiByChange hides the old cards, sorts the
 * book's kinds into m_Kinds through RefreshKinds and leaves the drawing to NextTickUpdate at the
 * end of the frame. For collections, UpdateCollect does the work, and ShowContainer swaps the two
 * panels. The choices are static: OnStart restores them, the tab handlers write them, and
 * OnDestroy resets them only after OnClick_PrepStage.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.User;
using static Quilbrook.Heroes.NGameBooksRootGuiVer2.SortJob;

namespace Quilbrook.Heroes;

/// <summary>
/// The hero book with its world collections: a tab for each country's book, a tab for each section of heroes, and two
/// for the collections of heroes and of monsters that each world of the adventure has.
/// </summary>
public partial class NGameBooksRootGuiVer2 : NSceneRootGuiBase, IHeroBooksCollect
{
    /// <summary>
    /// The values index both m_Kinds and the tabs in m_Jobs. AddByJob also depends on the order, as
    /// it looks for job names only from Warrior to Collect_02, and Max must stay last.
    /// </summary>
    public enum SortJob
    {
        King,
        Executor,
        Warrior,
        Mage,
        Hunter,
        Epic,
        Core,
        Collect_01,
        Collect_02,
        Max,
    }

    public enum NBookMode
    {
        Books,
        Relations,
    }

    public static NGameBooksRootGuiVer2? sm_Instance => Current<NGameBooksRootGuiVer2>.Instance;

    // What the player chose, kept for the way back from a hero's detail.
    public static SortJob sm_SortJob = King;
    /// <summary>
    /// The section the player picked last, kept apart from sm_SortJob because the core tab forces
    /// that one to Core. After Mage, opening the core tab and then another book leads back to Mage.
    /// </summary>
    public static SortJob m_LastJob = King;
    public static int sm_LastSelected = -1;
    public static float sm_LastScrollVertical;
    public static int sm_LastSelectCollect = -1;

    public Toggle?[] m_Toggles = [];
    public Toggle?[] m_Jobs = [];

    /// <summary>The book tab that shows the core heroes; -1 when there is none.</summary>
    public int m_CoreToggleIndex = -1;
    public required Node m_HeroContainer;
    public required Node m_CollectContainer;
    public ScrollView? m_UIScrollView;
    public required Grid m_UIGrid;
    public required Template m_Child;
    public Node? m_NotExistHero;
    public Node?[] m_EditorVisible = [];
    public BookRelations? m_Relations;

    private bool m_InitFlag = true;
    private readonly List<int>[] m_Kinds = [.. Enumerable.Range(0, (int)Max).Select(_ => new List<int>())];
    private bool m_ExistBooks;

    public static SortJob SortJobT => sm_SortJob;

    public bool IsCoreToggle => m_CoreToggleIndex == sm_LastSelected;

    public bool SortGuiIndex => IsCoreToggle;

    private static bool IsCollect(SortJob job) => job is Collect_01 or Collect_02;

    /// <summary>
    /// Looked up anew on each use, so it follows sm_LastSelected at once; tab 0 is book 1. Null
    /// when there is no data or no such book.
    /// </summary>
    private static NBookInfoData? Book => NDataManager.sm_Instance?.FindBookInfoData(sm_LastSelected + 1);

    protected override void OnStart()
    {
        base.OnStart();
        SetEditorGui();
        (sm_LastSelected, sm_LastSelectCollect) = (Math.Max(sm_LastSelected, 0), Math.Max(sm_LastSelectCollect, 0));
        // Both tabs are switched on while m_InitFlag is up, so their handlers do nothing and the
        // content is built once, below.
        m_Toggles.ElementAtOrDefault(sm_LastSelected)?.Value = true;
        m_Jobs.ElementAtOrDefault((int)m_LastJob)?.Value = true;
        StartCollect();
        m_InitFlag = false;
        if (IsCollect(sm_SortJob))
            UpdateCollect();
        else
            UpdateGuiByChange();
        ShowContainer(!IsCollect(sm_SortJob));
        if (NUserInstance.IsLockContent(NPolicyLockContent.HeroRelation))
            m_Relations?.Hide();
    }

    protected override void OnDestroy()
    {
        // Only OnClick_PrepStage raises the flag. Other ways out keep the choices and save the
        // scroll fraction.
        if (m_ExistBooks)
            (sm_LastSelected, sm_LastScrollVertical, sm_SortJob, m_LastJob, sm_LastSelectCollect) = (-1, 0, King, King, 0);
        else if (m_UIScrollView is { CanScroll: true } scroll)
            sm_LastScrollVertical = scroll.Fraction;
        base.OnDestroy();
    }

    public void SetEditorGui()
    {
        foreach (var node in m_EditorVisible)
            node?.Active = NUserInstance.IsCommander;
    }

    public void InitSortGui() { }

    public void ShowContainer(bool isHero)
    {
        m_HeroContainer.Active = isHero;
        m_CollectContainer.Active = !isHero;
    }

    public void OnChange_Toggle(int index)
    {
        if (m_InitFlag || m_Toggles.ElementAtOrDefault(index) is not { Value: true } || index == sm_LastSelected)
            return;
        var relations = m_Relations?.IsOn ?? false;
        sm_LastSelected = index;
        sm_SortJob = IsCoreToggle ? Core : m_LastJob;
        // sm_SortJob already holds this section, so OnChange_Job finds no change and leaves
        // m_LastJob as it was.
        m_Jobs.ElementAtOrDefault((int)sm_SortJob)?.Value = true;
        if (IsCollect(sm_SortJob))
        {
            // Another book starts again at its first world.
            sm_LastSelectCollect = 0;
            UpdateCollect();
        }
        else
            UpdateGuiByChange();
        ShowContainer(!IsCollect(sm_SortJob));
        m_Relations?.UpdateRelationship(relations, m_Toggles);
    }

    public void OnChange_Job(int index)
    {
        if (m_InitFlag || m_Jobs.ElementAtOrDefault(index) is not { Value: true })
            return;
        // On the core tab a new section is only remembered, in both fields, and nothing is
        // redrawn, since the grid shows core heroes there whatever the section.
        if (index != (int)sm_SortJob)
        {
            sm_SortJob = m_LastJob = (SortJob)index;
            if (!IsCoreToggle && IsCollect(sm_SortJob))
            {
                sm_LastSelectCollect = 0;
                UpdateCollect();
            }
            else if (!IsCoreToggle)
                UpdateGuiByChange();
        }
        ShowContainer(!IsCollect(sm_SortJob));
    }

    public void OnToggle_Relationship(Toggle toggle) => m_Relations?.UpdateRelationship(toggle.Value, m_Toggles);

    public void OnClick_PrepStage()
    {
        m_ExistBooks = true;
        NGameBooksManager.sm_Instance?.ChangeToPreSceneStage();
    }

    /// <summary>
    /// Opens a book without its tab and keeps the current section, even for the book already open.
    /// </summary>
    public void OnClick_EditorGroup(int index)
    {
        if (m_InitFlag)
            return;
        sm_LastSelected = index;
        UpdateGuiByChange();
    }

    /// <summary>Fills the kinds of each section from the chosen book; on the core tab only the core heroes.</summary>
    public void RefreshKinds()
    {
        foreach (var kinds in m_Kinds)
            kinds.Clear();
        if (Book is not { } book)
            return;
        // The core tab overrides the section: only ordinary heroes whose job is named Core are
        // taken.
        if (IsCoreToggle)
        {
            AddByJob(book, Core);
            return;
        }
        switch (sm_SortJob)
        {
            case King or Executor or Epic:
                AddAll(sm_SortJob, SectionOf(book, sm_SortJob));
                break;
            case Warrior or Mage or Hunter or Core:
                AddByJob(book, sm_SortJob);
                break;
            case Collect_01 or Collect_02:
                break;
            // Reached only by a value outside the named sections, such as Max. It fills the lists,
            // but NextTickUpdate draws none of them for such a value off the core tab.
            default:
                foreach (var job in (SortJob[])[King, Executor, Epic])
                    AddAll(job, SectionOf(book, job));
                AddByJob(book, null);
                break;
        }
    }

    public void UpdateGuiByChange()
    {
        if (m_InitFlag)
            return;
        // The old cards vanish at once, while the new ones are drawn only after the wait in
        // NextTickUpdate, which reads the lists filled here.
        NGuiBase.UnActiveChild(m_UIGrid.Node);
        RefreshKinds();
        StartRoutine(NextTickUpdate());
    }

    public IEnumerator NextTickUpdate()
    {
        yield return Wait.EndOfFrame;
        var kinds =
            IsCoreToggle ? m_Kinds[(int)Core]
            : sm_SortJob < Max ? m_Kinds[(int)sm_SortJob]
            : [];
        // Each kind is spread into all its grades, in the order set by NGameBooksRootGui.HighLow,
        // which this screen shares. A card reached through two kinds is shown once, at its first
        // place.
        var rows = kinds.SelectMany(NGameBooksManager.KindInGradeOrder).DistinctBy(row => row.m_CardIndex);
        var cards = NGuiBase.FillChildren<NUpdateCardInstInfo, NCardData>(m_UIGrid.Node, m_Child, rows, ShowCard);
        for (var i = 0; i < cards.Count; i++)
            cards[i].Node.Name = $"{i}card";
        m_NotExistHero?.Active = cards.Count == 0;
        m_UIScrollView?.ResetPosition();
        // The saved fraction is used once; zeroed below, it makes the next redraw start from 0.
        if (m_UIScrollView is { CanScroll: true } scroll)
            scroll.Fraction = sm_LastScrollVertical;
        sm_LastScrollVertical = 0;
    }

    /// <summary>A hero of the book, covered unless the account has owned it.</summary>
    public static void ShowCard(NUpdateCardInstInfo card, NCardData row)
    {
        card.Card_Data = row;
        // Without a user the cover is left as it stands.
        if (NUserInstance.sm_Instance is { } user)
            card.SetExistCard(user.IsExistedCardData(row.m_CardIndex));
    }

    private static List<int> SectionOf(NBookInfoData book, SortJob job) =>
        job switch
        {
            King => book.m_King,
            Executor => book.m_Executor,
            _ => book.m_Epic,
        };

    /// <summary>
    /// Keeps the book's order, skips kinds without card data and takes a repeated kind once.
    /// </summary>
    private void AddAll(SortJob job, List<int> kinds)
    {
        foreach (var kind in kinds)
            if (NDataManager.sm_Instance?.FindCardDataByKind(kind) is not null && !m_Kinds[(int)job].Contains(kind))
                m_Kinds[(int)job].Add(kind);
    }

    /// <summary>The ordinary heroes of the book whose job is named like the section; without one, each in its own.</summary>
    private void AddByJob(NBookInfoData book, SortJob? only)
    {
        foreach (var kind in book.m_Normal)
        {
            if (NDataManager.sm_Instance?.FindCardDataByKind(kind) is not { } first)
                continue;
            // The nullable cast makes a job without a section give null and drop out; the plain
            // enum would give its zero value and file the hero under King.
            var section = Enum.GetValues<SortJob>()
                .Where(job => job is >= Warrior and <= Collect_02)
                .Cast<SortJob?>()
                .FirstOrDefault(job => job.ToString() == first.m_JobType.ToString());
            if (section is { } found && (only is null || only == found) && !m_Kinds[(int)found].Contains(kind))
                m_Kinds[(int)found].Add(kind);
        }
    }
}
