using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Tutorial;

/// <summary>
/// Enhances a hero on the enhance screen: its card in the list, the Enhance button, the question's Yes, the result. A hero
/// enhanced already skips to the clear; the lesson's end returns to the lobby.
/// </summary>
public partial class NTutoEle_Enhance25 : HeroLesson
{
    private const int CardPage = 0;
    private const int EnhancePage = 1;
    private const int YesPage = 2;
    private const int ResultPage = 3;
    private const int ClosePage = 4;
    private const int ClearingPage = 6;

    /// <summary>Looked up as a card index first, then as a card group.</summary>
    public int m_CardGroup;

    public NUpdateCardInstInfo? m_CardInstInfo;

    public override bool DoNextTutoElement()
    {
        switch (ElementIndex)
        {
            case CardPage:
                return PressCard(m_CardInstInfo, waitsForPresentation: false);
            case EnhancePage:
                NSceneEnhanceRootGui.sm_Instance?.OnClick_Enhance();
                break;
            case YesPage:
                NYNMessageBox.sm_Instance?.OnClick_Yes();
                break;
            case ClosePage:
                NEnhanceResultDlg.sm_Instance?.OnClick_Close();
                break;
            case ClearingPage:
                NSceneEnhanceRootGui.sm_Instance?.Node.Active = false;
                ClearTutorial();
                break;
        }
        return true;
    }

    public override void OnFinishTutorial()
    {
        NSession.sm_Session?.m_SessionAction = NSessionAction.SessionAction_None;
        if (NEnhanceManager.sm_Instance is not { } scene)
            return;
        NSession.sm_Session?.m_ToSceneStage = NSceneStage.SceneStage_Lobby;
        scene.LoadToSceneStage(NSceneStage.SceneStage_Lobby);
    }

    protected override void OnFrame()
    {
        if (ElementIndex == CardPage)
        {
            if (NEnhanceManager.sm_Instance?.m_TargetPlayer.Live?.m_CardInstance is { } target && target.GetCardEnhance() > 0)
            {
                JumpTo(ClearingPage);
                return;
            }
            if (
                m_CardInstInfo.Live is null
                && (HeroList?.FindCharCardGuiByIndex(m_CardGroup) ?? HeroList?.FindCharCardGuiByGroup(m_CardGroup)) is { } card
            )
                CopyOntoNext(m_CardInstInfo = card);
            KeepNextOn(m_CardInstInfo);
        }
        else if (ElementIndex == ResultPage && NEnhanceResultDlg.sm_Instance is not null)
            TutoStepGui?.OnClick_NextTutoElement();
    }
}
