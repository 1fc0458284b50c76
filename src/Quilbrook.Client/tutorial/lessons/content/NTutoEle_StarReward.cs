/*
 * Places Next on the chapter's star gauge, clears the tutorial on page 2, and passes m_StageIdx to
 * StartStage when the tutorial finishes.
 */
using Quilbrook.Modes;

namespace Quilbrook.Tutorial;

/// <summary>The chapter's star gauge on the adventure map; the lesson's end starts a stage.</summary>
public partial class NTutoEle_StarReward : NTutoElementGui
{
    private const int GaugePage = 1;
    private const int ClearingPage = 2;

    public int m_StageIdx;

    public override void BeginTutoElement(NTutoStepGui tutoStepGui)
    {
        base.BeginTutoElement(tutoStepGui);
        // Placed once as the page begins, not per frame; without an adventure scene KeepNextOn
        // receives null.
        if (ElementIndex == GaugePage)
            KeepNextOn(NSceneAdventureRootGui.sm_Instance?.m_TotalClearStarGauge);
    }

    public override bool DoNextTutoElement()
    {
        if (ElementIndex == ClearingPage)
            ClearTutorial();
        return true;
    }

    public override void OnFinishTutorial() => StartStage(m_StageIdx);
}
