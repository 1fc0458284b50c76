using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Heroes;

/// <summary>The books scene: a book for each country, whose heroes lead to the book's detail of one hero.</summary>
public partial class NGameBooksManager : NManagerBase
{
    public static NGameBooksManager? sm_Instance => Current<NGameBooksManager>.Instance;

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_Books);
        base.OnStart();
        NUserInstance.sm_Instance?.RequestExistedCardList();
        NCollectionInven.sm_Instance?.RequestCollectInfo(false);
        NUserInstance.sm_Instance?.Account1stDone(NAccount1st.Book);
    }

    public void ChangeToDetail() => LoadToSceneStage(SceneStage_BooksDetail);

    public void ChangeToItemCombine() => LoadToSceneStage(SceneStage_ItemCombine);

    public void ChangeToPreSceneStage() => ChangeToPoppedStage();

    public override void OnBackKey() => ChangeToPreSceneStage();

    /// <summary>The released heroes of a book's sections, read as card groups with their promoted forms.</summary>
    public static List<int>? Effective_CardIndex(NBookInfoData? book) =>
        book is null
            ? null
            : NDataManager
                .sm_Instance?.FindCardGroupList([.. book.m_King, .. book.m_Executor, .. book.m_Epic, .. book.m_Normal], true)
                ?.Where(row => row.IsShowCard)
                .Select(row => row.m_CardIndex)
                .Distinct()
                .ToList();

    /// <summary>All grades of a hero kind, in the books' grade order.</summary>
    public static NCardData[] KindInGradeOrder(int kind) => InGradeOrder(NDataManager.sm_Instance?.FindCardDatasByKind(kind) ?? []);

    public static NCardData[] InGradeOrder(NCardData[] rows) =>
        rows.Length < 2 ? rows
        : NGameBooksRootGui.HighLow ? [.. rows.OrderByDescending(row => row.m_InitGrade)]
        : [.. rows.OrderBy(row => row.m_InitGrade)];
}
