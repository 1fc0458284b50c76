/*
 * Shows a story's hero, title and progress on a button, and passes a click to the story screen,
 * which moves the selection mark across the buttons. The story must be assigned before OnStart,
 * which draws it; a later change needs another UpdateGui.
 */
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Modes;

/// <summary>The button of one story: its hero, and how much of it is cleared.</summary>
public partial class NStoryGroupToggle : Component
{
    public required Sprite m_SpCardPic;
    public required Label m_TxStorySubject;
    public required Label m_TxStoryProgress;
    public required Sprite m_SpProgressBar;
    public required Label m_lbStroyCounter;
    public required Node m_SelectedObj;

    private NStoryData? m_StoryData;

    public ref NStoryData? StoryData => ref m_StoryData;

    public void SetSelected(bool selected) => m_SelectedObj.Active = selected;

    public void OnClick_Select() => NSceneStoryRootGui.sm_Instance?.SetSelectStoryGroup(m_StoryData);

    public void UpdateGui()
    {
        if (m_StoryData is not { } story)
            return;
        var hero = NDataManager.sm_Instance?.FindCardData(story.m_CardIndex);
        hero?.ShowPortrait(m_SpCardPic);
        // A story whose card is not found gets the general title.
        m_TxStorySubject.Text = hero?.GetCardNameNS() ?? NUtil.Localize("Story_Group_Main");

        var (cleared, total) = (NStoryInven.ClearedParts(story.m_StoryIndex), story.m_StorySubDataList?.Count ?? 0);
        // A story without parts counts as 0 and avoids a division by zero. Halves round to the
        // even number: 1 of 8 is 12.5 and shows 12%, 3 of 8 is 37.5 and shows 38%. The bar takes
        // the unrounded share.
        var share = total > 0 ? (double)cleared / total : 0;
        m_TxStoryProgress.Text = $"{Math.Round(share * 100, MidpointRounding.ToEven)}%";
        m_SpProgressBar.FillAmount = (float)share;
        m_lbStroyCounter.Text = $"({cleared} / {total})";
    }

    protected override void OnStart() => UpdateGui();
}
