using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Battle;

// What the deck knew when the stage and the wave began, and the level-ups since.
public partial class NStageInstance
{
    /// <summary>A hero's total experience at one moment.</summary>
    public sealed class NCardExpInfo
    {
        public ulong m_Guid;
        public int m_Exp;

        public void UpdateCardExpInfo(NCardInstance? cardInst)
        {
            if (cardInst is not null)
                (m_Guid, m_Exp) = (cardInst.Card_Seq, cardInst.m_CardExp);
        }
    }

    private NCardExpInfo?[] _deckExps = [];
    private NCardExpInfo?[] _deckWaveExps = [];

    /// <summary>The deck at the start of the stage; an empty slot has an empty entry.</summary>
    public NCardExpInfo?[] Deck_Exps => _deckExps;

    /// <summary>The deck at the start of the current wave.</summary>
    public NCardExpInfo?[] Deck_WaveExps => _deckWaveExps;

    /// <summary>Takes the snapshots of the deck that fights in the attempt's mode.</summary>
    public void SaveDeckExp()
    {
        if (NCardTroopInven.sm_Instance is not { } troops || TroopThatEarnsIn(Stage?.m_GameMode ?? NGameMode.Adventure) is not { } troop)
            return;
        SaveDeckExp(
            troops.m_TroopDic.GetDeckCardArray(troop, troop == TroopType.Troop_Base ? NCardManager.SelectedTroop : NTroopsNo.TroopsNo_1)
        );
    }

    public void SaveDeckExp(IReadOnlyList<NCardInstance?>? deckList)
    {
        if (deckList is not { Count: > 0 })
            return;
        _deckExps = [.. deckList.Select(Snapshot)];
        _deckWaveExps = [.. deckList.Select(Snapshot)];

        static NCardExpInfo? Snapshot(NCardInstance? hero) =>
            hero is null ? null : new() { m_Guid = hero.Card_Seq, m_Exp = hero.m_CardExp };
    }

    public void UpdateWaveDeckExp()
    {
        foreach (var snapshot in Deck_WaveExps)
            snapshot?.UpdateCardExpInfo(FindOwned(snapshot.m_Guid));
    }

    /// <summary>Celebrates and reports the heroes that have gained a level since the wave began.</summary>
    public void ProcWaveLevelUp()
    {
        var maxLevel = NConstantsCS.Restriction.MaxCardLevel;
        List<uint> maxed = [];
        var anyGained = false;
        foreach (var snapshot in Deck_WaveExps.OfType<NCardExpInfo>())
        {
            if (FindOwned(snapshot.m_Guid) is not { } hero)
                continue;
            var oldLevel = NDataManager.GetCardLevel(hero.GetCardGrade(), snapshot.m_Exp, (byte)hero.m_CardTranscendence);
            if (oldLevel >= hero.Level)
                continue;

            anyGained = true;
            IBattleTargets.Now.CelebrateLevelUp(hero);
            if (oldLevel < maxLevel && hero.Level >= maxLevel)
            {
                maxed.Add((uint)hero.m_CardIndex);
                BattleEvents.HeroMaxed(hero.GetCardName());
            }
        }

        if (maxed.Count > 0)
            BattleEvents.HeroesMaxed(maxed);
        if (anyGained)
            BattleEvents.DeckGrew();
    }

    /// <summary>The heroes whose levels a wave's clear may celebrate: those of the wave's snapshots below the highest level.</summary>
    public int HeroesThatMayRise =>
        Deck_WaveExps.Count(static snapshot =>
            snapshot is not null && FindOwned(snapshot.m_Guid)?.Level < NConstantsCS.Restriction.MaxCardLevel
        );

    private static NCardInstance? FindOwned(ulong cardSeq) => NCardTroopInven.sm_Instance?.m_TroopDic.FindCardInst(cardSeq);

    private static TroopType? TroopThatEarnsIn(NGameMode mode) =>
        mode switch
        {
            NGameMode.Adventure or NGameMode.CrystalDungeon or NGameMode.DailyDungeon => TroopType.Troop_Base,
            NGameMode.DeathTemple or NGameMode.RoadTrial or NGameMode.Event_AdvCollect => TroopType.Troop_Base,
            NGameMode.Invade => TroopType.Troop_Invade,
            NGameMode.Infinity => TroopType.Troop_Tower,
            NGameMode.Dragon => TroopType.Troop_Dragon,
            NGameMode.GuildWar => TroopType.Troop_GuildWar,
            NGameMode.Challenge or NGameMode.PvPFriend => TroopType.Troop_Pvp,
            NGameMode.Raid or NGameMode.Event_Raid => TroopType.Troop_Raid,
            NGameMode.Story => TroopType.Troop_Story,
            NGameMode.Arena => TroopType.Troop_Arena,
            NGameMode.Babel => TroopType.Troop_Babel,
            NGameMode.PvPManual => TroopType.Troop_PvpManual,

            // An event's stage, a lesson's among them, and a quest's keep the snapshots of the attempt before them.
            _ => null,
        };
}
