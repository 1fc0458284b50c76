using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Battle;

// The deck of a stage: the guest heroes that the stage brings along, and the player's troop around them.
public partial class NDeckManager
{
    /// <summary>Weakens the heroes whose element is not the dragon tower's.</summary>
    private const int ForeignElementBuff = 80001;
    private const float ForeignElementValue = 5.5f;
    private const float ReinforcementRunUp = 10;

    /// <summary>The stage's guests that take part in this attempt. Some come only until the stage has been cleared.</summary>
    private static IEnumerable<NOverrideDeck> Guests
    {
        get
        {
            var stage = NStageInstance.Stage;
            var isCleared = NUserInstance.sm_Instance?.IsClearStage(stage) == true;
            return (stage?.m_OverrideDeckIdxList ?? []).Where(guest => guest.m_CardIndex != 0 && !(guest.m_Once && isCleared));
        }
    }

    public IEnumerator SpawnDeckCo() => SpawnWithGuests(TroopType.Troop_Base);

    public IEnumerator SpawnInfinityDeckCo() => SpawnWithGuests(TowerTroop);

    public IEnumerator SpawnGuildWarDeckCo() => SpawnWithGuests(TroopType.Troop_GuildWar);

    public IEnumerator SpawnBabelDeckCo() => SpawnWithGuests(TroopType.Troop_Babel);

    public IEnumerator SpawnRaidCo()
    {
        ShowDeckAhead(TroopType.Troop_Raid);
        yield return TroopSpawnDeckCo(TroopType.Troop_Raid);
        NLoadingBlockGui.CloseLoadingBlockGui();
    }

    /// <summary>Spawns the player's troop, one hero a frame, leaving out those that a guest replaces.</summary>
    public IEnumerator TroopSpawnDeckCo(TroopType troopType)
    {
        if (NCardTroopInven.sm_Instance is null)
            yield break;

        var troopNo = SpawnedTroop;
        var deck = DeckOf(troopType, troopNo);
        PreparePlayerFormation(0, troopType, troopNo);
        foreach (var hero in deck)
        {
            if (!Lands(hero, troopType, troopNo))
                continue;
            if (SpawnHero(hero, troopType, troopNo) is { } unit && IsForeignToDragonTower(hero))
                Grant(unit, Tables.FindBuffData(ForeignElementBuff), target: unit)?.m_BuffValue = ForeignElementValue;
            yield return null;
        }

        MatchMacros(deck, troopType, troopNo);
        SetDeckEmotion(false);
        Battle?.OnNotify_OnSpawnDeck(false);
        yield return null;
    }

    /// <summary>Spawns the guests of one wave. Those of a later wave come running from behind.</summary>
    public IEnumerator SpawnOverrideDeckCo(int waveIdx)
    {
        var (troopType, troopNo) = (SelectedTroopType, SelectedTroop);
        PreparePlayerFormation(waveIdx == 0 ? 0 : waveIdx + 1, troopType, troopNo);

        var reinforced = false;
        foreach (var guest in Guests.Where(guest => guest.m_Wave == waveIdx))
        {
            if (CreateGuest(guest, troopType, troopNo) is not { } hero)
                continue;
            if (SpawnHero(hero, troopType, troopNo) is { } unit && waveIdx > 0)
            {
                RunIn(unit, waveIdx, guest.m_SlotPostion > 0 ? unit.Node.Position : GetSpotPos(waveIdx + 1));
                reinforced = true;
            }
            yield return null;
        }

        if (reinforced)
            Hud?.InitDeckInfoGuiAllPlayer();
        yield return null;
    }

    private IEnumerator SpawnWithGuests(TroopType troopType)
    {
        ClearPlayerList();
        ShowDeckAhead(troopType);
        yield return SpawnOverrideDeckCo(0);
        yield return TroopSpawnDeckCo(troopType);
        NLoadingBlockGui.CloseLoadingBlockGui();
    }

    /// <summary>
    /// Has the row of hero panels show the troop's heroes that are to land, unseen, from the frame in which the battle loads,
    /// so that the frame in which the last of them lands, which fills the row, finds their pictures drawn, and has their skills'
    /// effects kept ahead from then on, as each one's would be as it lands.
    /// </summary>
    private void ShowDeckAhead(TroopType troopType)
    {
        if (NCardTroopInven.sm_Instance is null)
            return;
        var troopNo = SpawnedTroop;
        var landing = DeckOf(troopType, troopNo).Where(hero => Lands(hero, troopType, troopNo)).ToList();
        Hud?.ShowDeckAhead(landing);
        landing.ForEach(NPlayer.KeepSkillEffectsAheadFor);
    }

    /// <summary>The troop of the player's deck that the battle brings.</summary>
    private static NTroopsNo SpawnedTroop => HasSingleDeck(BattleStatus.Mode) ? FirstTroop : SelectedTroop;

    private bool Lands(NCardInstance hero, TroopType troopType, NTroopsNo troopNo) =>
        IsSlotFreeFor(hero, troopType, troopNo)
        && NStageInstance.CheckSpawnCardInst(NStageInstance.Stage, hero)
        && !IsReplaced(hero, troopType);

    private static bool HasSingleDeck(NGameMode mode) =>
        mode
            is NGameMode.Infinity
                or NGameMode.Dragon
                or NGameMode.GuildWar
                or NGameMode.DeathTemple
                or NGameMode.Challenge
                or NGameMode.GameView
                or NGameMode.Story
                or NGameMode.Arena
                or NGameMode.Babel
                or NGameMode.PvPManual
                or { IsRaid: true };

    /// <summary>A guest of any wave takes the hero's slot, or is the same hero.</summary>
    private static bool IsReplaced(NCardInstance hero, TroopType troopType) =>
        Guests.Any(guest =>
            Tables.FindCardData(guest.m_CardIndex) is { } row
            && (row.m_CardGroup == hero.CardData?.m_CardGroup || guest.m_SlotPostion == hero.GetDeckSlotPos(troopType))
        );

    private static NCardInstance? CreateGuest(NOverrideDeck guest, TroopType troopType, NTroopsNo troopNo)
    {
        if (Tables.FindCardData(guest.m_CardIndex) is not { } row)
        {
            Log.Info($"NDeckManager::cant find override cardData({guest.m_CardIndex}).");
            return null;
        }

        var hero = new NCardInstance(row)
        {
            Card_Seq = DrawCardSeq(),
            LevelNoLimit = guest.m_Level > 0 ? guest.m_Level : NStageInstance.Stage!.m_StageLevel,
        };
        if (guest.m_SlotPostion > 0)
            hero.SetDeckSlotPos(troopType, troopNo, (byte)guest.m_SlotPostion);
        return hero;
    }

    private void RunIn(NPlayer unit, int wave, Vector3 goal)
    {
        unit.SetCollider(false);
        Battle?.m_MainCamera.Live?.AddChaseObj(unit.Node);
        unit.SetPosition(unit.Node.Position + GetSpotRot(wave) * Vector3.Back * ReinforcementRunUp);
        unit.m_Ai.SetAiState_Move(goal);
    }
}
