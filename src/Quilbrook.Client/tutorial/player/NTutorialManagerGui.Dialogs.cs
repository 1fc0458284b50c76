using GameLoad;
using Quilbrook.Assets;
using Quilbrook.Data;

namespace Quilbrook.Tutorial;

// The reward and skip dialogs, which the player keeps in its own frame, and the back key while a tutorial plays.
public partial class NTutorialManagerGui
{
    /// <summary>The lesson in which the back key steps back: its tenth page leads to a screen and waits there.</summary>
    private const int LessonThatStepsBack = 45;
    private const int PageThatStepsBack = 9;

    public void PushTutoRewardDlg()
    {
        m_BtnTutoSkip?.Active = false;
        if (OpenInFrame<NTutoRewardDlg>(NConstants.NTutoRewardDlg_Path) is not { } dialog)
            return;
        m_TutoRewardDlg = dialog;
        dialog.SetTutoData(m_TutoData);
        TutoStepGui?.CloseTutoStepGui();
    }

    public void PushTutoSkipDlg() => OpenInFrame<NPanelSkipTutorialDlg>(NConstants.NPanelSkipTutorialDlg_Path);

    public void OnClick_SkipTutorial() => PushTutoSkipDlg();

    private T? OpenInFrame<T>(string key)
        where T : Component
    {
        if (AssetLoader.LoadAsset<Template>(key, true, CachingType.Mortality_LoadStep) is not { } layout)
        {
            Log.Error("PushDialog::Gui res cant find " + key);
            return null;
        }
        return AddChild(m_FrameObj, layout).Get<T>();
    }

    /// <summary>While a tutorial plays, the back key confirms its reward, leaves the skip dialog, or else does nothing.</summary>
    private bool TakeBackKey()
    {
        if (!IsTutoPlaying())
            return false;
        if (NTutoRewardDlg.sm_Instance is { } reward)
            reward.OnClick_Ok();
        else if (NPanelSkipTutorialDlg.sm_Instance is { } skip)
            skip.OnClick_TutoGo();
        else if (TutoIndex == LessonThatStepsBack && TutoStepGui?.TutoElementIndex == PageThatStepsBack)
            OnClick_PreTutoElement();
        return true;
    }
}
