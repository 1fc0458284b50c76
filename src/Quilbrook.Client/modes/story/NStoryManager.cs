using static Quilbrook.Net.NSceneStage;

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
public partial class NStoryDeckManager : NRtHeroManager
{
    public static NStoryDeckManager? sm_StoryDeckManager => Current<NStoryDeckManager>.Instance;

    public override TroopType GetTroopType() => TroopType.Troop_Story;

    public override void SetCurrentStage(NSceneStage curStage) => base.SetCurrentStage(SceneStage_StoryDeck);

    protected override void OnStart()
    {
        base.OnStart();
        SetSpawnDeckList(NTroopsNo.TroopsNo_1);
    }
}
