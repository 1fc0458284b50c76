using Quilbrook.App;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;
using static Quilbrook.Net.NSessionAction;

namespace Quilbrook.Heroes;

/// <summary>
/// The transcend presentation: the hero beside the hero it took, which fades while the cut scene plays, then the new level
/// cap. Leaving gives the material up for good.
/// </summary>
public partial class NTranscendPresentManager : NManagerBase
{
    private const float MaterialFadeDelay = 0.6f;
    private const float MaterialFadeTime = 0.6f;
    private const float MaterialFlashTime = 0.5f;
    private const float PresentWithoutCutScene = 3;

    // Over-bright, so that the material glows white before it fades.
    private static readonly Color MaterialFlash = new(5, 2.5f, 2.5f, 1);

    public Timeline? m_CutScene;

    public static NTranscendPresentManager? sm_Instance => Current<NTranscendPresentManager>.Instance;

    private static List<NCardInstance> Materials => NSession.sm_Session?.m_SelectCardInstList ?? [];

    public IEnumerator TranscendPresent(float loadUpWaitTime)
    {
        var screen = NSceneTranscendPresentRootGui.sm_Instance;
        screen?.SetActiveSkipButton(true);
        if (loadUpWaitTime > 0)
            yield return Wait.Seconds(loadUpWaitTime);
        screen?.SetActiveSkipButton(false);
        screen?.UpdateTranscendPresentRootGuiForCard(m_MainPlayer);
        NSession.TimeScale = 1;
        NNotice.Show("Message_Transcend_Complete");
        IsScenePresentation = false;
        yield return null;
    }

    /// <summary>Gives the material up and returns to the hero's detail.</summary>
    public void ChangeToPreStage()
    {
        if (IsScreenFadePresent())
            return;
        Process_RemoveMatCard();
        if (NSession.sm_Session is not { } session)
            return;
        var target = session.PopSceneStage();
        if (session.ExistSceneStage(SceneStage_Hero))
            (target, session.m_SessionAction) = (SceneStage_Hero, SessionAction_HeroDetail);
        LoadToSceneStage(target);
    }

    public void Process_RemoveMatCard()
    {
        if (NSession.sm_Session is null)
            return;
        Materials.ForEach(material => NCardTroopInven.sm_Instance?.m_TroopDic.Withdraw(material.Card_Seq));
        Materials.Clear();
    }

    public override void OnBackKey()
    {
        if (!IsScenePresentation)
            ChangeToPreStage();
    }
}
