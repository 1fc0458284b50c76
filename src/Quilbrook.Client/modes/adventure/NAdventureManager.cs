using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Modes;

/// <summary>The manager of the adventure map's scene. Every start dialog opens through it, behind its lock check.</summary>
public partial class NAdventureManager : MapSceneManager
{
    public static NAdventureManager? sm_Instance => Current<NAdventureManager>.Instance;

    public Template? m_StartAdventureGamePrefab;
    public required Template m_CrystalDungeonGuiPrefab;
    public required NMainCamera m_MainCamera;

    /// <summary>The camera's far and near place; it looks along the line between them.</summary>
    public required Node m_CamFrom;
    public required Node m_CamTo;

    /// <summary>Opens the start dialog of a slot at the map's difficulty, if its stage can be played.</summary>
    public virtual void OpenStartAdventureGameDlg(int chapter, int slot)
    {
        if (NStartAdventureGameDlg.sm_Instance is not null || FindStage(chapter, slot) is not { } stage)
            return;
        if (stage.m_StageIndex <= MapPage.Progress + 1)
            NStartAdventureGameDlg.Open(stage);
        else if (slot != ChapterSlots.BossSlot || NUserInstance.sm_Instance is not { AdvMoveStage: true })
            NOkMessageBox.Notify("Message_Adventure_0003");
    }

    /// <summary>Opens the step picker of a chapter's crystal dungeon, once the stage of the slot is cleared.</summary>
    /// <param name="difficulty">The step to choose beforehand, if any.</param>
    public virtual void OpenCrystalDungeonDlg(int chapter, int slot = ChapterSlots.DungeonGateSlot, NLevelOfDifficulty? difficulty = null)
    {
        if (FindStage(chapter, slot) is not { } gate)
            return;
        if (gate.m_StageIndex > MapPage.Progress && LessonOverlay.Open is null)
        {
            NOkMessageBox.OpenMessageBox(
                NUtil.Localize("Message_EpicDungeon_ConditionErr_Name"),
                NUtil.Localize("Message_EpicDungeon_ConditionErr", chapter)
            );
            return;
        }

        NStageInstance.sm_Instance?.TryCrystalChapter = chapter;
        var picker = PushDialog(m_CrystalDungeonGuiPrefab)?.Get<NStartCrystalDungeonDlg>();
        if (difficulty is { } step)
            picker?.Change_CrystalStep((int)step);
    }

    public IEnumerator OpenStartAdventureGameCo(float waitTime, int chapter, int slotId) =>
        After(waitTime, () => OpenStartAdventureGameDlg(chapter, slotId));

    public IEnumerator OpenCrystalDungeonCo(float waitTime, int chapter, NLevelOfDifficulty? diff) =>
        After(waitTime, () => OpenCrystalDungeonDlg(chapter, difficulty: diff));

    /// <summary>Returns to where the player came from, which is never a battle.</summary>
    public void ChangeToLobby()
    {
        if (!IsScreenFadePresent())
            ChangeToPoppedStageOrLobby();
    }

    public override void OnBackKey() => ChangeToLobby();

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_Aventure);
        base.OnStart();
        PushPopups();
        Clock.Scale = 1;
    }

    /// <summary>Tells the player when the slot has no stage at the map's difficulty.</summary>
    private static NStageData? FindStage(int chapter, int slot)
    {
        var stage = (MapPage.Saved with { Chapter = chapter }).StageAt(slot);
        if (stage is null)
            NOkMessageBox.Notify("Message_Adventure_0001");
        return stage;
    }

    private static IEnumerator After(float seconds, Action open)
    {
        if (seconds > 0)
            yield return Wait.Seconds(seconds);
        open();
    }
}
