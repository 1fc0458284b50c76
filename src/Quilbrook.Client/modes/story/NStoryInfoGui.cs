/*
 * Fills the row of one sub-story and opens its dialog on a click. The story screen sets StoryData
 * and SubIndex, from which OnStart draws through UpdateGuild, and runs the entrance with
 * InitShowUp followed by ShowUpCo. The cleared mark comes from the progress in NStoryInven, the
 * rest from the story's data.
 */
using Quilbrook.App;
using Quilbrook.Assets;
using Quilbrook.Data;
using Quilbrook.User;

namespace Quilbrook.Modes;

/// <summary>The row of one sub-story: its picture and summary, what it asks for, and whether it is cleared.</summary>
public partial class NStoryInfoGui : Component
{
    public required Node m_ClearObj;
    public required Node m_LockObj;
    public required Picture m_StorySummaryPic;
    public required Label m_TxSubject;
    public required Label m_TxSummary;
    public required Label m_TxNeedStage;

    /// <summary>Portraits of the required and of the banned heroes. Each is shown together with its parent, which frames it.</summary>
    public Sprite[] m_NeedHeroList = [];
    public Sprite[] m_BanHeroList = [];

    public Widget? m_Frame;
    public Tween? m_TwAlpha;
    public Tween? m_TwScale;

    private NStoryData? m_StoryData;
    private int m_SubIndex;

    public ref NStoryData? StoryData => ref m_StoryData;

    /// <summary>The sub-story's position in its story, from 0.</summary>
    public ref int SubIndex => ref m_SubIndex;

    public void InitShowUp() => ShowUp.Reset(Node, m_Frame, m_TwAlpha, m_TwScale);

    public IEnumerator ShowUpCo(float waitTime) => ShowUp.After(waitTime, Node, m_Frame, m_TwAlpha, m_TwScale);

    public void UpdateGuild()
    {
        if (m_StoryData is null)
            return;
        // Positions count from 0, so with 3 parts cleared the rows 0, 1 and 2 carry the mark and
        // row 3 is the next to play.
        m_ClearObj.Active = m_SubIndex < NStoryInven.ClearedParts(m_StoryData.m_StoryIndex);
        if (m_StoryData.PartAt(m_SubIndex) is not { } part)
            return;

        m_LockObj.Active = part.m_Lock;
        m_StorySummaryPic.Texture = AssetLoader.LoadAsset<Texture>(part.m_IconPath);
        (m_TxSubject.Text, m_TxSummary.Text) = (NUtil.Localize(part.m_Subject), NUtil.Localize(part.m_Summary));
        if (NDataManager.sm_Instance?.FindStageData(part.m_NeedAdventure) is { } needed)
        {
            m_TxNeedStage.Text = StoryEntry.NameOf(needed);
            // Without a user the stage counts as not cleared and takes the unmet colour.
            m_TxNeedStage.Color = NUserInstance.sm_Instance?.IsClearStage(needed) == true ? Color.White : NUtil.UnmetColor;
        }
        ShowHeroes(m_NeedHeroList, part.m_NeedHeroList);
        ShowHeroes(m_BanHeroList, part.m_LockHeroList);
    }

    public void OnClick_OpenStoryInfomationDlg()
    {
        if (m_StoryData?.PartAt(m_SubIndex) is not { } part)
            return;
        // A commander passes the lock; others get the notice and no dialog.
        if (part.m_Lock && !NUserInstance.IsCommander)
        {
            NOkMessageBox.Notify("Message_Common_NotOpenCBT");
            return;
        }

        // The dialog draws itself from these two values in its OnStart, so they are handed over as
        // soon as it is open.
        if (Dialogs.Open<NStoryInfomationDlg>("bundle/gui/story/NStoryInfomationDlg") is { } dialog)
            (dialog.StoryData, dialog.SubIndex) = (m_StoryData, m_SubIndex);
        // The choice is remembered even if no dialog opened.
        NConfigManager.LastSubStory = m_SubIndex;
        NSceneStoryRootGui.sm_Instance?.UpdateDeckCardInfo();
    }

    protected override void OnStart()
    {
        // Both marks are hidden first, because UpdateGuild returns early without a story or a part
        // and would leave them as the prefab had them.
        m_ClearObj.Active = m_LockObj.Active = false;
        UpdateGuild();
    }

    private static void ShowHeroes(Sprite[] portraits, List<int>? groups)
    {
        // Zip stops at the shorter list: with three portraits and two heroes the third frame is
        // left untouched, and heroes beyond the portraits are not shown. An unknown hero leaves a
        // gap, as the others keep their places.
        foreach (var (portrait, group) in portraits.Zip(groups ?? []))
        {
            if (NDataManager.sm_Instance?.FindCardData(group) is not { } hero)
                continue;
            hero.ShowPortrait(portrait);
            portrait.Node.Parent?.Active = true;
        }
    }
}
