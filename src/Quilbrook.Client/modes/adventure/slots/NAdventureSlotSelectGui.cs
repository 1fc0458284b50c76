namespace Quilbrook.Modes;

/// <summary>The button over a slot, with the stage's number and stars. Its tag lets a drag through to the camera.</summary>
public partial class NAdventureSlotSelectGui : NGuiAttachment
{
    /// <summary>The colour of the number on Easy, Normal and Epic.</summary>
    private static readonly string[] NameColors = ["FFFFFF", "FFFF00", "FF7F00"];

    public required Label m_SlotName;
    public Sprite[] m_ClearStars = [];

    private int m_Chapter;
    private int m_Slot;
    private int m_StageIndex;

    public int Chapter => m_Chapter;
    public int Slot => m_Slot;
    public int StageIndex => m_StageIndex;

    public void SetSlotName(int chapterIndex, int stageSlot, int stageIndex)
    {
        (m_Chapter, m_Slot, m_StageIndex) = (chapterIndex, stageSlot, stageIndex);
        RefreshGui();
    }

    public virtual void RefreshGui()
    {
        var page = MapPage.Saved with { Chapter = m_Chapter };
        if (NameColors.ElementAtOrDefault((int)page.Difficulty) is { } color)
            m_SlotName.Text = $"[{color}]{m_Chapter} - {m_Slot}";

        var stage = page.StageAt(m_Slot);
        m_StageIndex = stage?.m_StageIndex ?? m_StageIndex;
        var earned = NUserInstance.sm_Instance?.GetStageClearStar(m_StageIndex) ?? 0;
        foreach (var (position, star) in m_ClearStars.Index())
            (star.Node.Active, star.Color) = (MapPage.Progress >= stage?.m_StageIndex, position < earned ? Color.White : Color.Black);
    }

    public void OnClick_SelectSlot() => NAdventureManager.sm_Instance?.OpenStartAdventureGameDlg(m_Chapter, m_Slot);

    protected override void OnEnable() => Gestures.DragStart += On_DragStart;

    protected override void OnDisable() => Gestures.DragStart -= On_DragStart;

    /// <summary>The button moves with the map, so it is still under the pointer when the drag ends.</summary>
    private void On_DragStart(Gesture gesture)
    {
        if (GuiPointer.Pressed == Node)
            GuiPointer.CancelClick();
    }
}

/// <summary>The button over a chapter's last slot.</summary>
public partial class NAdventureCrystalSelectGui : NAdventureSlotSelectGui
{
    public void OnClick_SelectCrystal()
    {
        if (MapPage.Saved.IsEpic)
            NAdventureManager.sm_Instance?.OpenCrystalDungeonDlg(Chapter);
        else
            OnClick_SelectSlot();
    }
}
