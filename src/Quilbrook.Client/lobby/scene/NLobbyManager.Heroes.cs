using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Modes;
using Quilbrook.Net;

namespace Quilbrook.Lobby;

// The heroes of a deck, standing in the scene.
public partial class NLobbyManager
{
    /// <summary>A smaller deck closes ranks instead of leaving its empty places open.</summary>
    private const int LeastPlacedBySlot = 4;

    /// <summary>The units that show the heroes, in deck order.</summary>
    public NPlayer[] m_SpawnObjList = [];

    private readonly List<Node> m_PlayerHeadUpGuiList = [];
    private Routine? display;

    /// <summary>Shows the selected base deck.</summary>
    public void SpawnMainTroops()
    {
        if (m_SpawnObjList is [])
            NPopupMessageBox.OpenPopupMessageBox("NLobbyManager::m_SpawnObjList is null.", showSpiral: true);
        else if (NCardTroopInven.sm_Instance is { } heroes)
            ShowDeck(heroes.m_TroopDic, TroopType.Troop_Base, (int)heroes.SelectedTroopsNo);
    }

    public void SpawnMainDeckForInvade(int deck) =>
        ShowDeck(NInvadeInven.sm_Instance?.FindInvadeInfo()?.m_TroopDic, TroopType.Troop_Invade, deck);

    public virtual void DestroyMainTroops()
    {
        StopRoutine(display);
        foreach (var slot in m_SpawnObjList)
        {
            slot.ClearModel();
            (slot.m_CardInstance, slot.Node.Active) = (null, false);
        }
        m_PlayerHeadUpGuiList.ForEach(label => label.Live?.Destroy());
        m_PlayerHeadUpGuiList.Clear();
    }

    public void OnSpawnMainTroops(TroopType troopType, NTroopsNo troopsNo, List<NCardInstance> heroes)
    {
        display = StartRoutine(Display(troopType, troopsNo, heroes));
        NLoadingBlockGui.CloseLoadingBlockGui();
    }

    public void ShowPlayerHeadUpGui(bool show) => m_PlayerHeadUpGuiList.ForEach(label => label.Live?.Active = show);

    private void ShowDeck(NTroopDic? owner, TroopType troopType, int deck)
    {
        DestroyMainTroops();
        var troopsNo = (NTroopsNo)Maths.Clamp(deck, 1, NConstantsCS.Troops.Base_Troop_Max);
        OnSpawnMainTroops(troopType, troopsNo, owner?.GetDeckCardList(troopType, troopsNo) ?? []);
    }

    /// <summary>Builds one hero a frame.</summary>
    private IEnumerator Display(TroopType troopType, NTroopsNo troopsNo, List<NCardInstance> heroes)
    {
        foreach (var (index, hero) in heroes.Index())
        {
            var place = heroes.Count >= LeastPlacedBySlot ? hero.GetDeckSlotPos(troopType, troopsNo) - 1 : index;
            if (m_SpawnObjList.ElementAtOrDefault(place) is not { } slot)
            {
                Log.Info($"OnSpawnMainTroops: over index: {index}");
                continue;
            }
            slot.Node.Active = true;
            if (slot.m_CardInstance == hero && slot.ExistModel())
                continue;
            Build(slot, hero);
            yield return Wait.EndOfFrame;
        }
        foreach (var slot in m_SpawnObjList.Where(slot => slot.m_CardInstance is null))
            slot.Node.Active = false;
    }

    private void Build(NPlayer slot, NCardInstance hero)
    {
        slot.StandFor(hero);
        slot.SetUseLOD(false);
        if (CreateGui(NConstants.NPlayerHeadUpGui_Path) is not { } label)
            return;
        label.Get<NPlayerHeadUpGui>()?.UpdatePlayerHeadUpGui(slot);
        m_PlayerHeadUpGuiList.Add(label);
    }
}
