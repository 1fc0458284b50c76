using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Modes;

/// <summary>Runs the scene that lists the stories.</summary>
public partial class NStoryManager : NManagerBase
{
    public static NStoryManager? sm_Instance => Current<NStoryManager>.Instance;

    public void ChangePreStage()
    {
        if (!IsScreenFadePresent())
            ChangeToPoppedStageOrLobby();
    }

    public override void OnBackKey() => ChangePreStage();

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_Story);
        base.OnStart();
        NUserInstance.sm_Instance?.ProcessTutorial();
    }
}

/// <summary>Runs the scene in which the story's deck is put together.</summary>
public partial class NStoryDeckManager() : ModeDeckManager(TroopType.Troop_Story, SceneStage_StoryDeck)
{
    public static NStoryDeckManager? sm_StoryDeckManager => Current<NStoryDeckManager>.Instance;
}
