/*
 * Runs the special book's stage and the ways out of it. On start it records the stage, requests
 * the list of heroes once owned and marks the first visit as done. Going forward loads a named
 * stage, while the back key and ChangeToPreSceneStage both return to the popped one.
 */
using Quilbrook.App;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Heroes;

/// <summary>The special book: themed lists of heroes, each a tab, with the heroes once owned shown uncovered.</summary>
public partial class NSpecialBooksManager : NManagerBase
{
    public static NSpecialBooksManager? sm_Instance => Current<NSpecialBooksManager>.Instance;

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_SpecialBooks);
        base.OnStart();
        NUserInstance.sm_Instance?.RequestExistedCardList();
        NUserInstance.sm_Instance?.Account1stDone(NAccount1st.SpecialBook);
    }

    public void ChangeToDetail() => LoadToSceneStage(SceneStage_BooksDetail);

    public void ChangeToItemCombine() => LoadToSceneStage(SceneStage_ItemCombine);

    public void ChangeToPreSceneStage() => ChangeToPoppedStage();

    public override void OnBackKey() => ChangeToPreSceneStage();
}
