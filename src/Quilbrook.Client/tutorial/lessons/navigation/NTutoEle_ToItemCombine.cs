using Quilbrook.Events;
using Quilbrook.Lobby;

namespace Quilbrook.Tutorial;

/// <summary>
/// From the lobby to item making: the lesson puts the post box and the battle menu away on every page, opens the lobby's
/// left-hand menu and points at its crafting button.
/// </summary>
public partial class NTutoEle_ToItemCombine : NTutoElementGui
{
    private const int MenuPage = 1;
    private const int CraftPage = 2;

    public override void BeginTutoElement(NTutoStepGui tutoStepGui)
    {
        base.BeginTutoElement(tutoStepGui);
        NPostBoxGui.sm_NPostBoxGui?.OnClick_Close();
        NBattleSelectDlgGui.sm_Instance?.OnClick_Close();
    }

    public override bool DoNextTutoElement()
    {
        if (ElementIndex == MenuPage)
            Lobby?.m_TgFolder.Value = true;
        else if (ElementIndex == CraftPage)
            NRtLobbyManager.sm_RtInstance?.ChangeToItemMake();
        return true;
    }

    protected override void OnFrame()
    {
        if (ElementIndex == CraftPage)
            KeepNextOn(Lobby?.m_BtnItemCombineObj);
    }
}
