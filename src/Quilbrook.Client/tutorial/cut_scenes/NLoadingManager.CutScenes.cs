/*
 * RegistWaveCutScene passes a wave's cut scene, if it has one, to RegistCutScene, which walks its
 * steps and registers GUIs, voices, timelines and controllers. Most assets go through
 * RegistCutSceneAsset, which adds both the bundle's tag and a preload. For the prologue,
 * PrologueSyncPaths lists the timelines to load, and ShowProlog gives the screen over to the
 * director.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Tutorial;

namespace Quilbrook.Assets;

// The cut scenes' part of the loading: what a wave's cut scene and the prologue bring with them, and the prologue's start.
public partial class NLoadingManager
{
    private void RegistWaveCutScene(NSpawnTroopData wave)
    {
        if (wave.m_WaveCutSceneData is { } cutScene)
            RegistCutScene(cutScene);
    }

    private void RegistCutScene(NCutSceneData cutScene)
    {
        // The set gets only its bundle's tag here, not a preload as the steps' timelines do.
        AddBundleTagOf(cutScene.m_BaseSyncPath);
        foreach (var step in cutScene.m_CutStepList)
        {
            if (step.m_CutGuiPath > 0)
                AddPreload(step.m_CutGuiPath);
            // Voices are registered only when the attempt shows its story; with no attempt the
            // pattern fails and none are.
            var voices = step.m_CutTextList.Where(text => Attempt is { m_ShowStory: true } && text.m_VoicePath > 0);
            foreach (var text in voices)
                RegistCutSceneAsset(NDataManager.StringOf(text.m_VoicePath));
            foreach (var sync in step.m_CutSyncList)
            {
                RegistCutSceneAsset(sync.m_SyncPath);
                if (sync.m_Mecanim >= 1)
                    RegistCutSceneAsset(NDataManager.StringOf(sync.m_MecanimPath));
            }
        }
    }

    private void RegistCutSceneAsset(string path)
    {
        AddBundleTagOf(path);
        AddPreload(path);
    }

    /// <summary>
    /// An empty path has no bundle to look up, so null is passed on as the tag.
    /// </summary>
    private void AddBundleTagOf(string path) => AddModelTag(path == "" ? null : AssetLoader.sm_Instance?.BundleOfKey(path));
}

public partial class NRegistLoadingManager
{
    /// <summary>The scenes that the prologue's steps play, none without a prologue.</summary>
    private IEnumerable<string> PrologueSyncPaths() =>
        (m_RegistCutSceneId > 0 ? NDataManager.sm_Instance?.FindCutSceneData(m_RegistCutSceneId) : null)
            ?.m_CutStepList.SelectMany(step => step.m_CutSyncList)
            .Select(sync => sync.m_SyncPath)
        ?? [];
}

public partial class NSceneRegistRootGui
{
    public void ShowProlog()
    {
        // Both are needed, the director to play and the scene manager for the cut scene's id; if
        // either is missing, the prologue is skipped and this GUI is not destroyed here.
        if (NCutSceneDirector.sm_Instance is not { } director || NRegistManager.sm_Instance is not { } scene)
        {
            SkipProlog();
            return;
        }
        Node.Destroy();
        director.PlayCutScene(scene.m_StartupCutSceneId, 0);
    }
}
