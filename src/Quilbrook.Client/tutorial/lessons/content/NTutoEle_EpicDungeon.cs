using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.User;
using Quilbrook.Modes;

namespace Quilbrook.Tutorial;

/// <summary>
/// The crystal dungeon of a chapter on Epic: the map opens on the first chapter at that difficulty, looks at the dungeon's
/// slot, and opens and closes its dialog.
/// </summary>
public partial class NTutoEle_EpicDungeon : NTutoElementGui
{
    private const int SlotPage = 1;
    private const int DialogPage = 2;
    private const int ClearingPage = 3;

    private static readonly MapPage FirstEpicChapter = new(NAdvStageDepth.World1, 1, NLevelOfDifficulty.Epic);

    private static NSceneAdventureRootGui? Map => NSceneAdventureRootGui.sm_Instance;

    public override void BeginTutoElement(NTutoStepGui tutoStepGui)
    {
        base.BeginTutoElement(tutoStepGui);
        if (ElementIndex == 0)
            OpenFirstEpicChapter();
        else if (ElementIndex == SlotPage)
            LookAtDungeon();
    }

    public override bool DoNextTutoElement()
    {
        switch (ElementIndex)
        {
            case SlotPage:
                Map?.FindCrystalSlotSelectGui()?.OnClick_SelectCrystal();
                break;
            case DialogPage:
                NStartCrystalDungeonDlg.sm_Instance?.OnClick_Close();
                break;
            case ClearingPage:
                ClearTutorial();
                break;
        }
        return true;
    }

    private static void OpenFirstEpicChapter()
    {
        if (NUserInstance.sm_Instance is not { } user)
            return;
        if (new MapPage(user.LastAdvWorld, user.LastChapter, user.LastLevelOfDifficulty) != FirstEpicChapter)
            Map?.ChangeWorldChapter(FirstEpicChapter, 0, skipIn: false);
    }

    /// <summary>The camera moves along the map to the dungeon's slot and stays there.</summary>
    private static void LookAtDungeon()
    {
        if (NAdventureManager.sm_Instance is not { m_MainCamera: var camera } || Map?.AdvWorldMap is not { } world)
            return;
        var x = world.m_StageCrystalSlot.Node.Position.X;
        (camera.m_CamPos.X, camera.m_CamTarPos.X) = (x, x);
        camera.ApplyCamPosition(0);
        camera.SetCameraMove(camera.m_CamPos, camera.m_CamTarPos, matchTm: false, toFov: 0);
    }
}
