/*
 * Shows a sub-story before it is played and starts it if StoryEntry allows. The opener sets
 * StoryData and SubIndex, from which OnStart draws the text, hero lists, rewards and price. On a
 * click, OnClick_EnterStory checks the conditions, and Enter then fills the shared stage attempt
 * and sends the start. A refusal shows a message instead, and one about the deck leads on to the
 * deck scene.
 */
using Quilbrook.App;
using Quilbrook.Assets;
using Quilbrook.Battle;
using Quilbrook.Data;

namespace Quilbrook.Modes;

/// <summary>Presents a sub-story with its rewards and the heroes that it needs and bans, and starts it.</summary>
public partial class NStoryInfomationDlg : NGuiBase
{
    public required Label m_TxCaption;
    public required Label m_TxStory;
    public required Picture m_SpStory;
    public required Label m_TxNeedCrystal;
    public required Button m_BtnStart;
    public required NStoryInfomationNeedHerosGui m_StoryInfomationNeedHerosGui;
    public required NStoryInfomationLockHerosGui m_NStoryInfomationLockHerosGui;
    public required NStageRewadFrame m_StageRewardFrame;

    private NStoryData? m_StoryData;
    private int m_SubIndex;

    public static NStoryInfomationDlg? sm_Instance => Current<NStoryInfomationDlg>.Instance;

    public ref NStoryData? StoryData => ref m_StoryData;

    /// <summary>The sub-story's position in its story, from 0.</summary>
    public ref int SubIndex => ref m_SubIndex;

    public void UpdateStoryInfomationDlg()
    {
        if (m_StoryData?.PartAt(m_SubIndex) is not { } part)
            return;
        // Both hero lists share a base type, and each needs its story and position before
        // UpdateGui draws it.
        foreach (var heroes in (StoryHeroList[])[m_StoryInfomationNeedHerosGui, m_NStoryInfomationLockHerosGui])
        {
            (heroes.StoryData, heroes.SubIndex) = (m_StoryData, m_SubIndex);
            heroes.UpdateGui();
        }
        (m_TxCaption.Text, m_TxStory.Text) = (NUtil.Localize(part.m_Subject), NUtil.Localize(part.m_Summary));
        m_SpStory.Texture = AssetLoader.LoadAsset<Texture>(part.m_IconPath);
        // Without stage data the text, picture and heroes are still shown, but rewards and price
        // keep their previous content.
        if (StageOf(part) is not { } stage)
            return;
        m_StageRewardFrame.Show(stage);
        m_TxNeedCrystal.Text = $"X {stage.m_NeedCrystal}";
    }

    public void OnClick_EnterStory()
    {
        if (m_StoryData?.PartAt(m_SubIndex) is not { } part || StageOf(part) is not { } stage)
            return;
        // No refusal means that the player may enter. A refusal without text, which arises when
        // the stage or hero to be named is not found, neither enters nor shows a message.
        if (StoryEntry.Check(part, m_SubIndex) is not { } refusal)
            Enter(m_StoryData, part, stage);
        else if (refusal.Text is { } text)
            NOkMessageBox.Show(text, refusal.IsAboutDeck ? OnNotifyNoDeckStoryGame : null);
    }

    public void OnNotifyNoDeckStoryGame() => NManagerBase.sm_BaseInstance?.LoadToSceneStage(NSceneStage.SceneStage_StoryDeck);

    protected override void OnStart()
    {
        base.OnStart();
        UpdateStoryInfomationDlg();
    }

    /// <summary>
    /// Null when the data is not there or holds no such stage; the callers then stop.
    /// </summary>
    private static NStageData? StageOf(NStorySubData part) => NDataManager.sm_Instance?.FindStageData(part.m_Stage);

    private static void Enter(NStoryData story, NStorySubData part, NStageData stage)
    {
        // All of the attempt is filled before the send, because Process_StoryStart copies the
        // story indices from it into the packet. TrySubStoryIndex takes the part's own
        // m_StorySubIndex, not its position in the list, as a win later stores it as the cleared
        // count.
        if (NStageInstance.sm_Instance is not { } attempt)
            return;
        (attempt.TryGameData.TryStageData, attempt.TryGameData.m_ShowStory) = (stage, true);
        (attempt.TryCrystalChapter, attempt.TryMainStoryIndex, attempt.TrySubStoryIndex) = (
            stage.m_Chapter,
            story.m_StoryIndex,
            part.m_StorySubIndex
        );
        attempt.SendStartStoryGame();
    }
}
