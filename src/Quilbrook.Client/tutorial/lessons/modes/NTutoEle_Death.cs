using Quilbrook.Modes;

namespace Quilbrook.Tutorial;

/// <summary>A lesson inside the survival mode; its fifth page clears the tutorial, and its end goes back whence the player came.</summary>
public partial class NTutoEle_Death : NTutoElementGui
{
    private const int ClearingPage = 4;

    public override bool DoNextTutoElement()
    {
        if (ElementIndex == ClearingPage)
            ClearTutorial();
        return true;
    }

    public override void OnFinishTutorial() => NSurvivalManager.sm_Instance?.ChangeToPreSceneStage();
}
