using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.User;

// What the account keeps about heroes: the two leaders, formation levels, and the library of all heroes ever owned.
public partial class NUserInstance
{
    private readonly int[] m_CampTypeLevelList = new int[(int)NFormationType.FormationType_Max - 1];

    public ulong MasterCardSeq { get; set; }
    public NCardInstance? MasterCard_Pve { get; set; }
    public NCardInstance? MasterCard_Pvp { get; set; }

    /// <summary>The leader for the current screen's troop type.</summary>
    public NCardInstance? MasterCardInst => NSession.sm_Session is { } session ? GetMasterCard(session.GetStageTroopType()) : null;

    /// <summary>The library, by hero row.</summary>
    public readonly Dictionary<uint, NCardLIbraryInfo> m_ExistedCardData = [];

    /// <summary>The library must be requested again.</summary>
    public bool DirtyExistedCard { get; set; } = true;

    /// <summary>The collection rewards already taken.</summary>
    public List<NCardLibraryRewardInfo>? m_LibRewardInfos;

    public NCardInstance? GetMasterCard(TroopType troopType) => FacesPlayers(troopType) ? MasterCard_Pvp : MasterCard_Pve;

    public void SetMasterCard(TroopType troopType, NCardInstance? card)
    {
        if (FacesPlayers(troopType))
            MasterCard_Pvp = card;
        else
            MasterCard_Pve = card;
    }

    /// <summary>Follows a leader to a newer instance of the same hero.</summary>
    public void UpdateMasterCard(NCardInstance? card)
    {
        if (card is null)
            return;
        if (MasterCard_Pve?.Card_Seq == card.Card_Seq)
            MasterCard_Pve = card;
        if (MasterCard_Pvp?.Card_Seq == card.Card_Seq)
            MasterCard_Pvp = card;
    }

    public bool IsMasterCard(string? cardGuid) =>
        !string.IsNullOrEmpty(cardGuid) && (cardGuid == MasterCard_Pve?.CardGuid || cardGuid == MasterCard_Pvp?.CardGuid);

    public int GetCampTypeLevel(NFormationType formation) => IsFormation(formation) ? m_CampTypeLevelList[(int)formation - 1] : 1;

    public void SetCampTypeLevel(NFormationType formation, int level)
    {
        if (IsFormation(formation))
            m_CampTypeLevelList[(int)formation - 1] = level;
    }

    public bool IsExistedCardData(int cardIndex) => m_ExistedCardData.ContainsKey((uint)cardIndex);

    /// <summary>Enters a hero in the library. A library that is not loaded yet will bring the hero itself.</summary>
    public void UpdateExistedCard(NCardInstance? card)
    {
        if (card is null || DirtyExistedCard)
            return;

        var index = card.BaseInfo.card_index;
        m_ExistedCardData.TryAdd(index, new NCardLIbraryInfo { card_index = index });
        m_ExistedCardData[index].is_max_level |= card.Level >= Restriction.MaxCardLevel;
    }

    /// <returns>Always false: callers do not wait for the answer.</returns>
    public bool RequestExistedCardList(bool force = false)
    {
        if (DirtyExistedCard || force)
        {
            DirtyExistedCard = false;
            NSession.Request(session => session.Process_ExistedCardList());
        }
        return false;
    }

    public NCardLibraryRewardInfo? FindLibReward(NCountry country, int world) =>
        m_LibRewardInfos?.Find(entry => entry.country == country && entry.world == world);

    public bool IsRewardedCollect(NCountry country, int world, bool hero) =>
        FindLibReward(country, world) is { } taken && (hero ? taken.hero : taken.monster);

    private static bool FacesPlayers(TroopType troopType) =>
        troopType is TroopType.Troop_Pvp or TroopType.Troop_RoadTrial or TroopType.Troop_Arena or TroopType.Troop_PvpManual;

    private static bool IsFormation(NFormationType formation) =>
        formation is > NFormationType.FormationType_None and < NFormationType.FormationType_Max;

    private void ClearHeroes()
    {
        (MasterCard_Pve, MasterCard_Pvp, m_LibRewardInfos, DirtyExistedCard) = (null, null, null, true);
        m_ExistedCardData.Clear();
        Array.Clear(m_CampTypeLevelList);
    }
}
