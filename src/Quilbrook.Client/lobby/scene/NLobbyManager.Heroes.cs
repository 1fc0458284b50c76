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

    /// <summary>
    /// The models of the heroes that the lobby is about to stand, built on other cores from the frame in which the scene takes
    /// over, and held until the deck stands, since the sweep that ends that frame waits for them and would let go of what
    /// nothing held.
    /// </summary>
    private Template[] m_ModelsAhead = [];

    /// <summary>A deck that the lobby stands: whose, of which kind, and its number.</summary>
    protected readonly record struct StoodDeck(NTroopDic? Owner, TroopType Type, int Number)
    {
        public List<NCardInstance> Heroes(out NTroopsNo troopsNo)
        {
            troopsNo = (NTroopsNo)Maths.Clamp(Number, 1, NConstantsCS.Troops.Base_Troop_Max);
            return Owner?.GetDeckCardList(Type, troopsNo) ?? [];
        }
    }

    /// <summary>The selected base deck; none before the heroes are known.</summary>
    protected static StoodDeck? BaseDeck =>
        NCardTroopInven.sm_Instance is { } heroes ? new(heroes.m_TroopDic, TroopType.Troop_Base, (int)heroes.SelectedTroopsNo) : null;

    protected static StoodDeck InvadeDeck(int deck) =>
        new(NInvadeInven.sm_Instance?.FindInvadeInfo()?.m_TroopDic, TroopType.Troop_Invade, deck);

    /// <summary>Shows the selected base deck.</summary>
    public void SpawnMainTroops()
    {
        if (m_SpawnObjList is [])
            NPopupMessageBox.OpenPopupMessageBox("NLobbyManager::m_SpawnObjList is null.", showSpiral: true);
        else if (BaseDeck is { } deck)
            ShowDeck(deck);
    }

    public void SpawnMainDeckForInvade(int deck) => ShowDeck(InvadeDeck(deck));

    /// <summary>
    /// Has the models of a deck that the lobby is to stand built on other cores, in the frame in which the scene takes over,
    /// behind the loading block: the sweep that ends the frame after the lobby's loading scene waits for them, and takes what
    /// building them made. Built as each hero came, one a frame, the other cores made some seven megabytes in the first frames
    /// shown, and a collection of it paused one of them.
    /// </summary>
    private void BuildModelsAhead(StoodDeck deck)
    {
        m_ModelsAhead =
        [
            .. deck.Heroes(out _)
                .Select(hero => hero.CardData is { } row ? BattleEffects.Load(NPlayer.ModelPathOf(hero, row)) : null)
                .OfType<Template>(),
        ];
        foreach (var model in m_ModelsAhead)
            model.BuildAhead();
    }

    /// <summary>The deck that <see cref="InitLobby"/> is to stand as the scene starts; none before the heroes are known.</summary>
    protected abstract StoodDeck? DeckToStand { get; }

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

    private void ShowDeck(StoodDeck deck)
    {
        DestroyMainTroops();
        var heroes = deck.Heroes(out var troopsNo);
        OnSpawnMainTroops(deck.Type, troopsNo, heroes);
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
        m_ModelsAhead = [];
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
