using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Modes;
using GameLoad;

namespace Quilbrook.Tutorial;

/// <summary>
/// The story mode's introduction: copies of a chapter's toggle and of a part's panel in the lesson's own layout, then the
/// part's dialog with its start button and price. The lesson's end leaves the story for where the player came from.
/// </summary>
public partial class NTutoEle_Story : NTutoElementGui
{
    private const int TogglePage = 1;
    private const int FirstPanelPage = 2;
    private const int DialogPage = 4;
    private const int StartPage = 5;

    private const string InformationDialog = "bundle/gui/story/NStoryInfomationDlg.prefab";

    public int m_StoryChapter;
    public int m_StorySubIndex;
    public NStoryGroupToggle? m_GroupToggle;
    public NStoryInfoGui? m_InfoGui;
    public Label? m_Price;

    /// <summary>The mark kept on the dialog's start button.</summary>
    public Node? m_BtnStart;

    private NStoryData? Story => NDataManager.sm_Instance?.FindStoryDataMap(m_StoryChapter);

    public override void BeginTutoElement(NTutoStepGui tutoStepGui)
    {
        base.BeginTutoElement(tutoStepGui);
        if (ElementIndex == TogglePage && m_GroupToggle is { } toggle)
        {
            toggle.SetSelected(false);
            toggle.StoryData = Story;
        }
        else if (ElementIndex is >= FirstPanelPage and <= DialogPage && m_InfoGui is { } panel)
            (panel.StoryData, panel.SubIndex) = (Story, m_StorySubIndex);
        else if (ElementIndex == StartPage)
            ShowPrice();
    }

    public override bool DoNextTutoElement()
    {
        if (ElementIndex == DialogPage)
            OpenDialog();
        else if (ElementIndex == StartPage)
        {
            NStoryInfomationDlg.sm_Instance?.OnClick_Close();
            ClearTutorial();
        }
        return true;
    }

    public override void OnFinishTutorial() => NStoryManager.sm_Instance?.ChangePreStage();

    protected override void OnFrame()
    {
        if (ElementIndex == StartPage)
            KeepOn(m_BtnStart, NStoryInfomationDlg.sm_Instance?.m_BtnStart);
    }

    private void OpenDialog()
    {
        if (Story is not { } story)
            return;
        if (Dialogs.Open<NStoryInfomationDlg>(InformationDialog, CachingType.Mortality_LoadStep) is { } dialog)
            (dialog.StoryData, dialog.SubIndex) = (story, m_StorySubIndex);
        ShowPrice();
    }

    private void ShowPrice()
    {
        if (Story?.PartAt(m_StorySubIndex) is { } part && NDataManager.sm_Instance?.FindStageData(part.m_Stage) is { } stage)
            m_Price?.Text = $"X {stage.m_NeedCrystal}";
    }
}
