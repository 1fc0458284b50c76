/*
 * Draws a quest's marker on the map and opens the quest when it is tapped. NQuestManager sets
 * QuestInst, which switches between the open and closed looks and updates a floating name. A tap
 * moves the camera to the marker and hands the quest to the manager, which chooses between the
 * start dialog and the list of conditions.
 */
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Modes;

/// <summary>A quest's marker on the map, with its name floating by it.</summary>
public partial class NQuestInfoGui : Component
{
    public required Node m_OpenObj;
    public required Node m_CloseObj;
    public int m_QuestDataIndex;

    private NQuestInstance? m_QuestInst;
    private NQuestNameGui? m_QuestNameGui;

    public NQuestInstance? QuestInst
    {
        get => m_QuestInst;
        set
        {
            m_QuestInst = value;
            UpdateQuestInfoGui();
        }
    }

    /// <summary>Until the server has answered, the marker shows its row as a quest that is not done.</summary>
    public void UpdateQuestInfoGui()
    {
        m_QuestInst ??= new(NDataManager.sm_Instance?.FindQuestDataMap(m_QuestDataIndex));
        var row = m_QuestInst.QuestData;
        // IsQuestOpen answers true for a missing row, so the row is checked first to keep such a
        // marker closed.
        var isOpen = row is not null && NQuestInstance.IsQuestOpen(m_QuestInst, row);
        (m_OpenObj.Active, m_CloseObj.Active) = (isOpen, !isOpen);
        if (row is null || NQuestManager.sm_Instance is not { } manager)
            return;

        // The name is created once and reused by later updates.
        m_QuestNameGui ??= manager.PushDialog(manager.m_QuestNamePrefab)?.Get<NQuestNameGui>();
        m_QuestNameGui?.m_AttachObj = Node;
        m_QuestNameGui?.Show(row.GetSubjectNS(), isOpen, m_QuestInst.QuestDone);
    }

    public void On_SimpleTap(Gesture gesture)
    {
        // A tap that lands on a GUI widget over the marker does not count.
        if (gesture.Picked == Node && Gui.TouchedAt(gesture.Position) is null)
            OnClick_OpenQuestStartDlg();
    }

    public void OnClick_OpenQuestStartDlg()
    {
        // Taps do nothing while a start dialog is open, so a second one is not stacked on it.
        if (NQuestManager.sm_Instance is not { } manager || NQuestStartDlg.sm_Instance is not null)
            return;
        ZoomQuestCrystal();
        manager.OpenQuestStartDlg(m_QuestInst);
    }

    public void ZoomQuestCrystal()
    {
        NQuestManager.sm_Instance?.ZoomIn(Node);
        NSceneQuestRootGui.sm_Instance?.m_TgZoom.Value = false;
    }

    /// <summary>
    /// Gestures.Tap is static and would keep calling a disabled marker, so OnDisable must undo
    /// this.
    /// </summary>
    protected override void OnEnable() => Gestures.Tap += On_SimpleTap;

    protected override void OnDisable() => Gestures.Tap -= On_SimpleTap;

    /// <summary>
    /// The name was created through the manager, so the marker removes it when it goes, as on a
    /// change of page.
    /// </summary>
    protected override void OnDestroy() => m_QuestNameGui.Live?.Node.Destroy();
}

/// <summary>The name that follows a quest's marker on the screen.</summary>
public partial class NQuestNameGui : NGuiAttachment
{
    private static readonly Color ClosedColor = new(0.62f, 0.62f, 0.62f);

    public required Label m_QuestName;
    public required Node m_DoneMark;
    public required Node m_LockMark;

    /// <summary>
    /// Both marks never show together for a marker, because IsQuestOpen counts a done quest as
    /// open.
    /// </summary>
    public void Show(string name, bool isOpen, bool isDone)
    {
        (m_QuestName.Text, m_QuestName.Color) = (name, isOpen ? Color.White : ClosedColor);
        (m_DoneMark.Active, m_LockMark.Active) = (isDone, !isOpen);
    }
}
