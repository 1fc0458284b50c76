/*
 * Keeps the experience from before a level-up in a static, which NHeroChangeInfoDlg puts back into
 * its copy; both presentation calls do nothing.
 */
namespace Quilbrook.Heroes;

public partial class NCardLevelUpManager : NManagerBase
{
    public static NCardLevelUpManager? sm_Instance => Current<NCardLevelUpManager>.Instance;

    public static int sm_LastSelectExpPoint { get; set; }

    public static int sm_NextSelectExpPoint { get; set; }

    public NCardInstance? m_TargetCardInst;

    public void BackUp_MaterialCards() { }

    public void StartEnhancePresent() { }
}
