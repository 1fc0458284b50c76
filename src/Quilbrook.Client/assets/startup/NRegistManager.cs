using Quilbrook.App;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Assets;

/// <summary>The scene in which a new player sees the prologue and chooses a name.</summary>
public partial class NRegistManager : NManagerBase, IRegistScene
{
    /// <summary>An adventure or event stage to start right after registration; 0 for none.</summary>
    public int m_StartupStageIndex;

    /// <summary>A quest to start instead; 0 for none.</summary>
    public int m_StartupQuestIndex;
    public Node? m_StageProb;
    public int m_StartupCutSceneId;
    public Template? m_UserRegistDlgPreFab;

    public static NRegistManager? sm_Instance => Current<NRegistManager>.Instance;

    protected override void OnStart()
    {
        NSession.sm_Session?.CurrentStage = NSceneStage.SceneStage_Regist;
        base.OnStart();
        // There is no way back from here but the dialog's own close button.
        BackKey.Take(this, BackKeyRank.Presentation, () => NMessageBoxYesNo.sm_Instance?.OnClick_No());
        foreach (var renderer in m_StageProb?.GetAllInChildren<Renderer>() ?? [])
        {
            if (renderer.SharedMaterial.Has(Material.RimColor))
                renderer.Material.SetColor(Material.RimColor, m_SceneRimColor);
        }
        NConfigManager.UseFirstEvent("f_prolog_start");
    }

    protected override void OnDestroy()
    {
        NConfigManager.UseFirstEvent("f_prolog_end");
        base.OnDestroy();
    }

    /// <summary>Takes the newly named player into the first quest or stage, or else to the lobby.</summary>
    public void EnterLobby()
    {
        NSession.sm_Session?.PushSceneStage(NSceneStage.SceneStage_Lobby);
        if (!(m_StartupQuestIndex > 0 ? StartFirstQuest() : StartFirstStage()))
            ChangeSceneNotify(NSceneStage.SceneStage_Lobby);
    }

    public IEnumerator GotoTitleCo(float waitTime)
    {
        if (waitTime > 0)
            yield return Wait.Seconds(waitTime);
        ChangeSceneNotify(NSceneStage.SceneStage_Title);
    }

    /// <summary>Starts the quest that registration leads into; false where there is none.</summary>
    private partial bool StartFirstQuest();

    /// <summary>Starts the adventure or event stage that registration leads into; false where there is none.</summary>
    private partial bool StartFirstStage();
}
