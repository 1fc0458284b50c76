using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Lobby;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Battle;

// The popups' part of the battle's screens: what opens again, or no more, when the player comes back to a scene.
public partial class NPanelGameReadyGui
{
    private static partial void ReopenOnReturn(string key, NSceneStage stage) => NPopupManager.sm_Instance?.Add_Popup(key, stage);
}

public partial class NGameResultButtonContainer
{
    private static partial void ForgetBattleSelect() =>
        NPopupManager.sm_Instance?.RemovePopInfo(NConstants.NBattleSelectDlgGui_Path, SceneStage_Lobby);
}
