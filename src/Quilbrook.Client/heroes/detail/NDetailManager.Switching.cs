/*
 * Leads from the hero's detail to other scenes, with one method for each destination that passes
 * its stage to LoadToSceneStage. Only ChangeToRandLevelPresent touches the session first. The way
 * back is not here but in ChangeToPreSceneStage, which takes the stage below from the session.
 */
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Heroes;

// The scenes that the detail leads on to.
public partial class NDetailManager
{
    public void ChangeToLobby() => LoadToSceneStage(SceneStage_Lobby);

    public void ChangeToHeroItem() => LoadToSceneStage(SceneStage_HeroItem);

    public void ChangeToHeroEvolution() => LoadToSceneStage(SceneStage_Promote);

    public void ChangeToEnhance() => LoadToSceneStage(SceneStage_Enhance);

    public void ChangeToRandLevel() => LoadToSceneStage(SceneStage_RandLevel);

    public void ChangeToRandLevelPresent()
    {
        // The action is set before the load starts, so that it is already in the session when the
        // next scene comes up. Without a session the assignment is skipped and the load still
        // runs.
        NSession.sm_Session?.m_SessionAction = NSessionAction.SessionAction_RandLevel;
        LoadToSceneStage(SceneStage_RandLevelPresent);
    }

    public void ChangeToSkillEnhance() => LoadToSceneStage(SceneStage_SkillEnhance);

    public void ChangeToCompose() => LoadToSceneStage(SceneStage_Compose);

    public void ChangeToSpecialCompose() => LoadToSceneStage(SceneStage_SpecialCompose);

    public void ChangeToHeroSeal() => LoadToSceneStage(SceneStage_SealPresent);

    public void ChangeToStructCastle() => LoadToSceneStage(SceneStage_StructCastle);

    public void ChangeToItemCombine() => LoadToSceneStage(SceneStage_ItemCombine);

    public void ChangeToItemEnhance() => LoadToSceneStage(SceneStage_ItemEnhance);

    public void ChangeToDevilCrystal() => LoadToSceneStage(SceneStage_DevilCrystal);

    public void ChangeToDevilCrystalEnhance() => LoadToSceneStage(SceneStage_DevilCrystalEnhance);

    public void ChangeToTranscend() => LoadToSceneStage(SceneStage_Transcend);
}
