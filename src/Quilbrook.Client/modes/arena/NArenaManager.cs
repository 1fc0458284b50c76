using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Modes;

/// <summary>Runs the arena's lobby, and leads from it to the arena's deck and back.</summary>
public partial class NArenaManager : NManagerBase
{
    public static NArenaManager? sm_Instance => Current<NArenaManager>.Instance;

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_Arena);
        base.OnStart();
        NUserInstance.sm_Instance?.ProcessTutorial();
    }

    public override void OnBackKey() => ChangeToPreStage();

    public void ChangeToPreStage()
    {
        if (!IsScreenFadePresent())
            LoadToSceneStage(NSession.sm_Session?.PopSceneStage() ?? SceneStage_Lobby);
    }

    public void ChangeToArenaDeck()
    {
        if (!IsScreenFadePresent())
            LoadToSceneStage(SceneStage_ArenaDeck);
    }

    public void ChangeToRoadTrialDeck() => ChangeToArenaDeck();
}

/// <summary>Runs the scene in which the arena's deck is put together.</summary>
public partial class NArenaDeckManager() : ModeDeckManager(TroopType.Troop_Arena, SceneStage_ArenaDeck)
{
    public static NArenaDeckManager? sm_ArenaDeckInst => Current<NArenaDeckManager>.Instance;
}
