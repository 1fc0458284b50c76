/*
 * Lists the stages that give a hero or an item, or a set of stages handed in, and keeps one row
 * selected. The public openers end in Open, which refuses an empty list, fills the rows through
 * UpdateGui and then applies the stored difficulty. OnClick_Move later reads the selected row to
 * send the player there. Openers that report a message return false with a localized reason when
 * there is nothing to show.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Modes;

/// <summary>Answers where a hero or an item can be obtained: it lists the stages, and sends the player to the one that is picked.</summary>
public partial class NCollectDlg : NGuiBase
{
    /// <summary>The preference with the difficulty of the collection stage that was entered last.</summary>
    public const string CollectionLOD = "EVENT_COLLECTION_LOD";

    public static NCollectDlg? sm_Instance => Current<NCollectDlg>.Instance;

    public required Label m_TitleLabel;
    public required Label m_lbEnter;
    public required ScrollView m_ScrollView;
    public required Grid m_Grid;
    public required Template m_Prefab;
    public required Node m_SelectedMark;

    private List<NCollectStageObjGui> rows = [];
    /// <summary>
    /// OnClick_Move goes by this row, and UpdateGui keeps it when the list is filled again.
    /// </summary>
    private NCollectStageObjGui? m_LastSelect;

    /// <param name="message">Why the dialog did not open.</param>
    public static bool OpenColletDlg(NCardData? hero, out string message) =>
        hero is null ? Fail("Message_Hero_SellNoneHeroErr", out message) : OpenDlg(hero.m_CardIndex, NRewardReposit.CardInven, out message);

    /// <inheritdoc cref="OpenColletDlg(NCardData?, out string)"/>
    public static bool OpenColletDlg(NItemData? item, out string message)
    {
        // Runs before the null check, so a list already open is dismissed even when there is no
        // item.
        Close();
        return item is null
            ? Fail("Message_Item_NoneItemErr", out message)
            : OpenDlg(item.m_ItemIndex, NRewardReposit.ItemInven, out message);
    }

    public static bool OpenColletDlg(List<NStageData>? stages, string caption) => Open(stages, caption, isEvent: false);

    public static bool OpenEventColletDlg(List<NStageData>? stages, string caption) => Open(stages, caption, isEvent: true);

    /// <summary>
    /// The repository decides both the caption and the reason given when no stage is found.
    /// </summary>
    public static bool OpenDlg(int index, NRewardReposit reposit, out string message)
    {
        var (caption, nowhere) = reposit switch
        {
            NRewardReposit.ItemInven => ("Message_Collection_Item", "Message_Collection_Item_TakePointErr"),
            NRewardReposit.CardInven => ("Message_Collection_Card", "Message_Collection_Card_TakePointErr"),
            _ => ("Message_Collection_Card", ""),
        };
        message = "";
        // Fail runs only when no dialog could be opened, so the message stays empty on success.
        return OpenColletDlg(StageSources.Of(index, reposit), NUtil.Localize(caption)) || Fail(nowhere, out message);
    }

    /// <summary>Whether the player may play the stage now.</summary>
    public static bool IsTryStage(NStageData? stage) =>
        stage?.m_GameMode switch
        {
            NGameMode.Event_AdvCollect => true,
            NGameMode.Adventure => stage.m_StageIndex <= MapPage.Progress + 1,
            NGameMode.CrystalDungeon => StageSources.PageOf(stage).StageAt(ChapterSlots.DungeonGateSlot)?.m_StageIndex <= MapPage.Progress,
            _ => false,
        };

    public static void Close() => Dialogs.Dismiss<NCollectDlg>();

    public void UpdateGui(List<NStageData> stages, string caption, bool isEvent)
    {
        m_TitleLabel.Text = caption;
        m_lbEnter.Text = NUtil.Localize(isEvent ? "Label_Challenge" : "TagMove");
        rows = FillChildren<NCollectStageObjGui, NStageData>(
            m_Grid.Node,
            m_Prefab,
            stages,
            (row, stage) =>
            {
                // A click on a row comes back to SelectedStage, which moves the mark to it.
                row.m_SelectHandler = SelectedStage;
                row.UpdateGui(stage);
            }
        );
        m_ScrollView.ResetPosition();
        // Without an earlier selection the first playable row is taken; if none is playable, the
        // selection is null and the mark is hidden.
        SelectedStage(m_LastSelect ?? rows.Find(row => IsTryStage(row.m_StageData)));
    }

    /// <summary>Selects the first row of a difficulty, if there is one.</summary>
    public void SelectedStage(NLevelOfDifficulty difficulty) =>
        SelectedStage(rows.Find(row => row.m_StageData?.m_LevelOfDifficulty == difficulty) ?? m_LastSelect);

    /// <summary>
    /// Null clears the selection. Whether the stage can be played is not checked here but in
    /// OnClick_Move.
    /// </summary>
    public void SelectedStage(NCollectStageObjGui? row)
    {
        m_LastSelect = row;
        m_SelectedMark.Active = row is not null;
        // The mark becomes a child of the row, so it moves along when the list scrolls.
        if (row is not null)
            m_SelectedMark.SetParent(row.Node, keepWorld: false);
    }

    private static bool Open(List<NStageData>? stages, string caption, bool isEvent)
    {
        // Null and an empty list both fail the pattern, before any dialog is opened.
        if (stages is not [_, ..])
            return false;
        var dialog = Dialogs.Open<NCollectDlg>("bundle/gui/etc/NCollectDlgPreFab");
        dialog?.UpdateGui(stages, caption, isEvent);
        // Must follow UpdateGui, which creates the rows it searches. With 2 stored, the first row
        // of difficulty number 2 is selected, playable or not; with no such row, the choice made
        // by UpdateGui stays.
        dialog?.SelectedStage((NLevelOfDifficulty)Preferences.GetInt(CollectionLOD, 0));
        return true;
    }

    /// <summary>
    /// Returns false on purpose, so that callers can use it as their own result while it sets the
    /// message.
    /// </summary>
    private static bool Fail(string key, out string message)
    {
        message = NUtil.Localize(key);
        return false;
    }
}
