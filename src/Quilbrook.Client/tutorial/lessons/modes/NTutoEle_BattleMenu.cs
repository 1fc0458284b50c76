using Quilbrook.App;
using Quilbrook.Lobby;
using static Quilbrook.App.NSceneStage;
using static Quilbrook.Lobby.NBattleSelectDlgGui;

namespace Quilbrook.Tutorial;

/// <summary>The lobby's battle menu: the lesson opens it from the lobby and leads into the mode that it is about.</summary>
public partial class NTutoEle_BattleMenu : NTutoElementGui
{
    /// <summary>Each mode's tile in the battle menu, and the button that enters it.</summary>
    private static readonly Dictionary<NSceneStage, (BattleMode Tile, Action<NBattleSelectDlgGui> Enter)> Tiles = new()
    {
        [SceneStage_InfiniteSelect] = (BattleMode.Tower, menu => menu.OnClick_Infinity()),
        [SceneStage_Challenge] = (BattleMode.Pvp, menu => menu.OnClick_Pvp()),
        [SceneStage_Daily] = (BattleMode.Daily, menu => menu.OnClick_Daily()),
        [SceneStage_Raid] = (BattleMode.Raid, menu => menu.OnClick_Raid()),
        [SceneStage_RoadTrial] = (BattleMode.RoadTrial, menu => menu.OnClick_RoadTrial()),
        [SceneStage_Invade] = (BattleMode.Invade, menu => menu.OnClick_Invade()),
        [SceneStage_Survival] = (BattleMode.DeathTemple, menu => menu.OnClick_Survival()),
        [SceneStage_Arena] = (BattleMode.Arena, menu => menu.OnClick_Arena()),
        [SceneStage_Babel] = (BattleMode.Babel, menu => menu.OnClick_Babel()),
    };

    public NSceneStage m_ToSceneStage;

    /// <summary>The highlight that is kept on the mode's tile.</summary>
    public Node? m_ModeObj;

    /// <summary>Stands in the page's way for its first moments, so that a hasty tap does not pass it.</summary>
    public Node? m_objLock;
    public float m_fUnLockTime = 1;

    private (BattleMode Tile, Action<NBattleSelectDlgGui> Enter)? Mode => Tiles.TryGetValue(m_ToSceneStage, out var mode) ? mode : null;

    public override void BeginTutoElement(NTutoStepGui tutoStepGui)
    {
        base.BeginTutoElement(tutoStepGui);
        if (ElementIndex == 0 && Mode is { } mode)
            sm_BattleMode = mode.Tile;
    }

    public override bool DoNextTutoElement()
    {
        switch (ElementIndex)
        {
            case 1:
                NSceneLobbyRootGui.sm_Instance?.OnClick_Battle();
                break;
            case 2 when NBattleSelectDlgGui.sm_Instance is { } menu && Mode is { } mode:
                mode.Enter(menu);
                break;
        }
        return true;
    }

    protected override void OnStart() => StartRoutine(Unlock());

    protected override void OnFrame()
    {
        if (ElementIndex == 1 && NBattleSelectDlgGui.sm_Instance is not null)
            OnClick_NextTutoElement();
        else if (ElementIndex == 2 && NBattleSelectDlgGui.sm_Instance is { Init: true } menu)
            ShowTile(menu);
    }

    /// <summary>
    /// Centres the menu on the mode's tile, every frame so that the player cannot scroll it away, and keeps the highlight on
    /// the tile's picture, so that its ring leaves the mode's name under the picture to be read.
    /// </summary>
    private void ShowTile(NBattleSelectDlgGui menu)
    {
        if (Mode is { } mode)
            sm_BattleMode = mode.Tile;
        if (sm_BattleMode == BattleMode.None)
            return;
        var tile = menu.m_ModeGos.ElementAtOrDefault((int)sm_BattleMode);
        menu.UpdateCOC();
        KeepOn(m_ModeObj, tile?.FindDescendant("Picture") ?? tile);
    }

    private IEnumerator Unlock()
    {
        yield return Wait.Seconds(m_fUnLockTime);
        m_objLock.Live?.Active = false;
    }
}
