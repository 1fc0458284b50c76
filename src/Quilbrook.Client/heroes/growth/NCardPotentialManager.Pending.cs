/*
 * Keeps the potential total from before a step in a static that NHeroChangeInfoDlg reads;
 * CheckPossiblePotential accepts every hero, and the presentation and scene-change calls do
 * nothing.
 */
namespace Quilbrook.Heroes;

public partial class NCardPotentialManager : NManagerBase
{
    public static NCardPotentialManager? sm_Instance => Current<NCardPotentialManager>.Instance;

    public static int sm_LastSelectPotentialPoint { get; set; }

    public static int sm_NextSelectPotentialPoint { get; set; }

    public List<NItemInstance> m_BackupMaterialItem = [];

    public static bool CheckPossiblePotential(NCardInstance hero) => true;

    public void BackUp_MaterialCards() { }

    public void StartEnhancePresent() { }

    public void ChangeToPreSceneStage() { }
}
