/*
 * Gives the scene's manager its static instance and stage-change calls; ChangeStage answers false
 * whatever the stage.
 */
namespace Quilbrook.App;

public partial class NManagerBase : Component
{
    public Template? m_SessionPrefab;

    public string m_SessionPath = "";

    public static NManagerBase? sm_BaseInstance => Current<NManagerBase>.Instance;

    public static bool ChangeStage(NSceneStage sceneStage) => false;

    public void ChangeSceneNotify(NSceneStage target) { }

    public void LoadToSceneStage() { }
}
