using GameLoad;
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Modes;

/// <summary>
/// The lobby as the opponent's base: one of its three defence troops stands in the square at a time, with the ways to
/// another opponent, to the attack and back.
/// </summary>
public partial class NSceneLobbyInvadeRootGui : NSceneRootGuiBase
{
    /// <summary>What the lobby says the next opponent costs; the realm charges nothing for it.</summary>
    private const int NextOpponentGold = 250;

    public Toggle?[] m_InvadeDeckToggles = [];
    public Node?[] m_TroopList = [];
    public Node? m_DeckWarnObj;
    public NUpdateUserInfoGui? m_UserInfoGui;

    public static NSceneLobbyInvadeRootGui? sm_Instance => Current<NSceneLobbyInvadeRootGui>.Instance;

    public void OnClick_ShowTroop1() => SetInvadeDeckToggles(0);

    public void OnClick_ShowTroop2() => SetInvadeDeckToggles(1);

    public void OnClick_ShowTroop3() => SetInvadeDeckToggles(2);

    /// <summary>Shows the troop of a toggle that has just been switched on.</summary>
    public void SetInvadeDeckToggles(int index)
    {
        if ((uint)index >= (uint)m_InvadeDeckToggles.Length || m_InvadeDeckToggles[index] is not { Value: true })
            return;
        UpdateSceneLobbyInvadeRootGui(index + 1);
        ShowTroop(index + 1);
    }

    public void UpdateSceneLobbyInvadeRootGui(int deckNum)
    {
        var troop = Maths.Clamp(deckNum, 1, 3);
        NUtil.ShowOnly(m_TroopList, troop - 1);
        if (m_DeckWarnObj is null)
            return;
        var heroes = NSession.sm_Session is null
            ? []
            : NInvadeInven.sm_Instance?.m_InvadeTargetInfo.m_TroopDic.GetDeckCardArray(TroopType.Troop_Invade, (NTroopsNo)troop) ?? [];
        m_DeckWarnObj.Active = !heroes.Any(hero => hero.CardData is not null);
    }

    public void OnClick_NextInvade()
    {
        if (Lobby()?.PushDialog(NOkPriceDlg.Key, CachingType.Mortality_LoadStep)?.Get<NOkPriceDlg>() is not { } dialog)
            return;
        dialog.SetEvent(this, nameof(OnClick_NextInvade_Yes));
        (dialog.m_strCaption, dialog.m_strBtnDesc, dialog.m_strContent) = (
            NUtil.Localize("다음 상대"),
            NUtil.Localize("찾기"),
            NUtil.Localize("다음상대찾기메세지")
        );
        dialog.AddPrice(WealthType.Gold, NextOpponentGold);
    }

    public void OnClick_NextInvade_Yes()
    {
        NInvadeInven.sm_Instance?.m_InvadeTargetInfo.Clear();
        NSession.Request(session => session.Process_InvadeFindMatch(false));
    }

    public void OnClick_StartInvade() =>
        NYNMessageBox.OpenMessageBox(
            NUtil.Localize("Label_Common_Notify"),
            NUtil.Localize("침략여부확인"),
            this,
            nameof(OnClick_StartInvade_Yes)
        );

    public void OnClick_StartInvade_Yes() => NStageInstance.sm_Instance?.SendStartInvadeGame();

    /// <summary>The lobby's scene that the base stands in; null in any other scene.</summary>
    private static partial NManagerBase? Lobby();

    /// <summary>Stands the opponent's troop in the lobby's square.</summary>
    private static partial void ShowTroop(int troop);
}
