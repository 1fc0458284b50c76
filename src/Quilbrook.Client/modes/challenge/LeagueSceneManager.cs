using Quilbrook.App;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Modes;

/// <summary>
/// What the league's scene and the live duel's share: the season record kept fresh while the scene is open, the way into a
/// battle, back and to a hero's details, and the season reward's claim.
/// </summary>
public abstract class LeagueSceneManager : NManagerBase
{
    /// <summary>The store's throttle makes this a poll every half minute.</summary>
    protected override void OnFrame()
    {
        base.OnFrame();
        NChallengeInven.sm_Instance?.Request_PvpInfo(false);
    }

    public override void OnBackKey() => ChangeToPreStage();

    public void EnterToGame() => LoadToSceneStage(SceneStage_GameLoading);

    public void ChangeToPreStage()
    {
        if (!IsScreenFadePresent())
            LoadToSceneStage(NSession.sm_Session?.PopSceneStage() ?? SceneStage_Lobby);
    }

    public void ChangeToDetail() => LoadToSceneStage(SceneStage_Detail);

    public void ReqPvpSeasonReward() => NSession.Request(session => session.Process_PvpSeasonReward());
}
