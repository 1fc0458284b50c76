using Quilbrook.App;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;
using static Quilbrook.Net.NSessionAction;

namespace Quilbrook.Heroes;

/// <summary>The detail scene: one owned hero at full size on a stage with its job's prop, and the ways on to its growth.</summary>
public partial class NDetailManager : NManagerBase, IHeroDetailScene, ILuckyLevelPresenter
{
    private static readonly Vector2 MaxPan = new(2.5f, 0);

    /// <summary>One prop for each job, the first for job 1.</summary>
    public Node?[] m_PropList = [];
    public string m_cineRandomLevelUp = "";
    public string m_RandLevelDlgPath = "";

    public static NDetailManager? sm_Instance => Current<NDetailManager>.Instance;

    private static NSceneDetailRootGui? Screen => NSceneDetailRootGui.sm_Instance;

    /// <summary>Builds the scene for the selected hero, once its gear and skills are known.</summary>
    public void UpdatePlayer()
    {
        if (NSession.sm_Session is not { } session || NCardTroopInven.SelectedHero is not { } hero)
            return;
        if (hero.m_DirtyFlag)
            session.StartRoutine(session.Process_CardDetailInfo(hero.Card_Seq));
        else
            StartRoutine(UpdateSceneDetail(hero));
    }

    public void ShowProps(int jobType)
    {
        NUtil.ShowOnly(m_PropList, jobType - 1);
    }

    public override void OnBackKey() => ChangeToPreSceneStage();

    /// <summary>Returns to the stage under this one, the hero scene when there is none.</summary>
    public void ChangeToPreSceneStage()
    {
        if (IsScreenFadePresent() || NSession.sm_Session is not { } session)
            return;
        var below = session.PopSceneStage();
        session.m_ToSceneStage = below == SceneStage_None ? SceneStage_Hero : below;
        LoadToSceneStage();
    }

    public void CurrentCardTroopIn() => LeaveFor(SessionAction_TroopIn);

    public void CurrentCardTroopOut() => LeaveFor(SessionAction_TroopOut);

    public void CurrentCardTroopMove() => LeaveFor(SessionAction_TroopMove);

    public void OnClick_YesStructCastle() => Log.Info("OnClick_YesStructCastle::m_DetailPlayer is null");

    private void LeaveFor(NSessionAction action)
    {
        NSession.sm_Session?.m_SessionAction = action;
        ChangeToPreSceneStage();
    }

    public enum DetailMode
    {
        DetailMode_Def,
        DetailMode_Item,
    }
}
