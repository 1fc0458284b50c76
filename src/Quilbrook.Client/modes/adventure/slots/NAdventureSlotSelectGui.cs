using Quilbrook.Data;
using Quilbrook.User;

namespace Quilbrook.Modes;

/// <summary>The button over a slot, with the stage's number and stars.</summary>
public partial class NAdventureSlotSelectGui : SlotLabel
{
    public Sprite[] m_ClearStars = [];

    protected override NLevelOfDifficulty Difficulty => MapPage.Saved.Difficulty;

    public override void RefreshGui()
    {
        base.RefreshGui();
        var stage = (MapPage.Saved with { Chapter = m_Chapter }).StageAt(m_Slot);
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
