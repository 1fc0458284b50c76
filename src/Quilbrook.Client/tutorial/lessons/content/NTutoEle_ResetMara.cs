/*
 * Selects the hero page of the summon shop as the lesson begins, keeps Next on the summon button
 * while page 1 lasts, and on page 3 clears the tutorial and reports it.
 */
using Quilbrook.App;
using Quilbrook.Shop;
using Tavro;

namespace Quilbrook.Tutorial;

/// <summary>The summon shop's page where a hero of one's choice is summoned; its clear tells the analytics that the tutorial is done.</summary>
public partial class NTutoEle_ResetMara : NTutoElementGui
{
    private const int RollPage = 1;
    private const int ClearingPage = 3;

    private const string FinishEvent = "finish_tutorial";
    private const string CompleteEvent = "f_tutorial_complete";

    private static NSceneSummonShopRootGui? Shop => NSceneSummonShopRootGui.m_Instance;

    public override void BeginTutoElement(NTutoStepGui tutoStepGui)
    {
        base.BeginTutoElement(tutoStepGui);
        if (ElementIndex == 0)
            Shop?.SetSelectSalePage((int)NSceneSummonShopRootGui.NSalePage.SelectHero);
    }

    public override bool DoNextTutoElement()
    {
        if (ElementIndex != ClearingPage)
            return true;
        ClearTutorial();
        MTracking.LogEvent(FinishEvent);
        // FinishEvent is logged at each clear, whereas CompleteEvent is used only while
        // IsFirstEvent still accepts it.
        if (NConfigManager.IsFirstEvent(CompleteEvent))
            NConfigManager.UseFirstEvent(CompleteEvent);
        return true;
    }

    public override void OnFinishTutorial() => Shop?.m_SelectSummonEff?.Active = true;

    protected override void OnFrame()
    {
        // The target is looked up anew each frame, so a shop that appears after the page began is
        // still found.
        if (ElementIndex == RollPage)
            KeepNextOn(Shop?.m_SelectSummonHeroObj);
    }
}
