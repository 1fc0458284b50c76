using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS;
using static Quilbrook.Heroes.NPanelAutoDeckDlg.NAutoRolType;
using static Quilbrook.Net.TroopType;

namespace Quilbrook.Heroes;

// Choosing the heroes. A higher grade always beats a better score.
public partial class NPanelAutoDeckDlg
{
    private const int ReachBonus = 2000;
    private const int JobBonus = 800;

    private static int DeckSize =>
        StageTroopType switch
        {
            Troop_Arena => (int)Troops.Arena_Troop_Member_Max,
            Troop_Invade => (int)Troops.Invade_Troop_Member_Max,
            _ => (int)Troops.Troop_Member_Max,
        };

    /// <summary>The members of the type's other troops. A hero may stand in several of them at once.</summary>
    private static IEnumerable<NCardInstance> OtherTroops(TroopType troopType, NTroopsNo troopsNo) =>
        Enumerable
            .Range(1, (int)Troops.Base_Troop_Max)
            .Where(number => number != (int)troopsNo)
            .SelectMany(number => NCardTroopInven.sm_Instance?.m_TroopDic.GetDeckCardList(troopType, (NTroopsNo)number) ?? []);

    public IEnumerator AutoDeckCo(bool allDeck)
    {
        if (m_IsAutoDeck || NCardTroopInven.sm_Instance?.m_TroopDic is not { } heroes)
            yield break;
        (m_IsAutoDeck, m_CalcObj.Active) = (true, true);
        yield return null;

        var (type, number) = (StageTroopType, m_SelectedTroopsNo);
        var deck = allDeck ? [] : heroes.GetDeckCardList(type, number);
        var changes = Plan(heroes.GetDeckCardList().FindAll(hero => hero.CardData is { } row && !IsBanned(row, type)), deck, allDeck);
        yield return null;

        if (changes is not [])
        {
            var staying = deck.FindAll(hero => !changes.Exists(change => change.src_card_seq == hero.Card_Seq));
            changes.AddRange(staying.Select(hero => Change(hero, hero.GetDeckSlotPos(type, number))));
            // The last request leaves the slots that it does not name alone, so a deck that it does not fill is emptied first.
            foreach (var member in changes.Count < DeckSize ? heroes.GetDeckCardList(type, number) : [])
            {
                NSession.Request(session => session.Process_TroopsCardChange(member, type, number, 0, false));
                yield return null;
            }
            NSession.Request(session => session.Process_TroopsCardChangeAll(type, number, changes));
        }
        m_CalcObj.Active = false;
        yield return null;
        OnClick_Close();
    }

    private static NetTroopCardChange Change(NCardInstance hero, int slot) =>
        new() { src_card_seq = hero.Card_Seq, dest_troop_pos = (byte)slot };

    private static bool IsBanned(NCardData row, TroopType troopType) =>
        troopType switch
        {
            Troop_Story => HeroBans.ByStory(row),
            Troop_Arena => HeroBans.ByArena(row),
            Troop_GuildWar => GuildWarBans(row),
            _ => false,
        };

    private static bool CanFight(NCardInstance hero, TroopType troopType) =>
        hero is { IsSendTroop: false, IsSendTraining: false }
        && hero.GetJobType() != NJobType.Core
        && !hero.GetPeriodEndCheck()
        && (troopType != Troop_RoadTrial || hero.BaseInfo.road_trial_hp_rate != 0);

    /// <summary>
    /// Adds heroes to the deck, slot by slot, and gives the moves that this takes. The slots filled first get the highest grades.
    /// Each grade tries as many slots as the role list names; a slot beyond the list is given to a tank.
    /// </summary>
    private List<NetTroopCardChange> Plan(List<NCardInstance> pool, List<NCardInstance> deck, bool allDeck)
    {
        var (type, number, size) = (StageTroopType, m_SelectedTroopsNo, DeckSize);
        var tries = Math.Min(size, m_AutoRolTypeList.Length);
        List<NetTroopCardChange> changes = [];
        // n counts the slots dealt with. A slot that no hero could take is tried again, by the next grade at the latest.
        var n = 0;
        for (var grade = (int)Restriction.MaxCardGrade; grade >= 1 && IsOpen(); grade--)
        {
            var (candidates, sortedFor) = (pool.FindAll(hero => hero.GetCardGrade() == grade), rol_max);
            for (var attempt = 0; candidates is not [] && attempt < tries && IsOpen(); attempt++)
            {
                var slot = m_SelectAutoDeckType == NAutoDeckType.AutoDeck_Tanker ? n + 1 : size - n;
                if (IsTaken(slot))
                {
                    n++;
                    continue;
                }
                var role = slot <= m_AutoRolTypeList.Length ? m_AutoRolTypeList[slot - 1] : rol_tanker;
                var hero = FindBestCardInst(role, sortedFor, candidates, deck, type, number);
                sortedFor = role;
                if (hero is null)
                    continue;
                deck.Add(hero);
                if (hero.GetDeckSlotPos(type, number) != slot)
                    changes.Add(Change(hero, slot));
                n++;
            }
        }
        return changes;

        bool IsOpen() => changes.Count < size && deck.Count < size;

        // A rebuild starts from an empty deck and never comes back to a slot that it has dealt with, so no slot is taken.
        bool IsTaken(int slot) => !allDeck && deck.Exists(hero => hero.GetDeckSlotPos(type, number) == slot);
    }

    /// <summary>Whether the enemy guild bans the hero's country while the war is being readied or fought.</summary>
    private static partial bool GuildWarBans(NCardData row);

    /// <summary>Whether the dragon tower under way is of another element than the hero's, which halves its score.</summary>
    private static partial bool OffTowerElement(NCardData? row);
}
