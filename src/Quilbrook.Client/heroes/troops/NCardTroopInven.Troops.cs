using Quilbrook.App;
using Quilbrook.Net;
using static Quilbrook.Net.NTroopsNo;
using static Quilbrook.Net.TroopType;

namespace Quilbrook.Heroes;

// Which troop is in use, and which troops have been fetched from the server.
public partial class NCardTroopInven
{
    private readonly NTroopsNoDirty[] _dirtys = new NTroopsNoDirty[(int)Troop_Max];

    /// <summary>One bit for each troops number that has been requested.</summary>
    [Flags]
    public enum NTroopsNoDirty
    {
        Dirty_Clear = 0,
        TroopsNo_None = 1,
        TroopsNo_1 = 2,
        TroopsNo_2 = 4,
        TroopsNo_3 = 8,
        TroopsNo_4 = 16,
    }

    /// <summary>The whole hero list must be requested again.</summary>
    public bool DirtyFlag { get; set; } = true;

    public TroopType SelectedTroopType => NSession.sm_Session?.GetStageTroopType() ?? Troop_Base;

    /// <summary>The last base deck where the player has several decks, else the one troop. Setting it chooses the base deck.</summary>
    public NTroopsNo SelectedTroopsNo
    {
        get => HasSeveralDecks() ? LastDeck : TroopsNo_1;
        set => NConfigManager.LastDeck = (int)value;
    }

    public List<NCardInstance> SelectedDeck => m_TroopDic.GetDeckCardList(SelectedTroopType, SelectedTroopsNo);

    private static NTroopsNo LastDeck => (NTroopsNo)NConfigManager.LastDeck;

    public NTroopsNo GetTroopsNo(TroopType troopType) => troopType == Troop_Base ? LastDeck : TroopsNo_1;

    public NTroopsNo GetTroopsNo() => NSession.sm_Session is null ? TroopsNo_None : GetTroopsNo(SelectedTroopType);

    /// <summary>The members of the type's deck in use.</summary>
    public List<NCardInstance> GetTroop(TroopType troopType, out NTroopsNo troopsNo)
    {
        troopsNo = CheckOwnTroop(troopType) && troopType == Troop_Base ? SelectedTroopsNo : TroopsNo_1;
        return m_TroopDic.GetDeckCardList(troopType, troopsNo);
    }

    public int GetBestTroopBattlePower() => m_TroopDic.GetBsetBattlePoint(Troop_Base);

    /// <summary>Whether the troop has still to be requested.</summary>
    /// <remarks>
    /// By index, where the query's look for a list in an array of flags went through the runtime's slow cast each time, a
    /// quarter of a millisecond of the frame that opened the guild's castle, which asks for its war deck as it is made.
    /// </remarks>
    public bool GetDirty(TroopType troopType, NTroopsNo troopsNo) =>
        (((uint)troopType < (uint)_dirtys.Length ? _dirtys[(int)troopType] : 0) & BitOf(troopsNo)) == 0;

    /// <summary>Marks the troop as requested, or after a failed request as still to be requested.</summary>
    public void SetDirty(TroopType troopType, NTroopsNo troopsNo, bool requested = true)
    {
        var bit = BitOf(troopsNo == TroopsNo_None ? TroopsNo_1 : troopsNo);
        if (troopType < Troop_Max)
            _dirtys[(int)troopType] = requested ? _dirtys[(int)troopType] | bit : _dirtys[(int)troopType] & ~bit;
    }

    /// <summary>Forgets what has been fetched: the hero list and every troop.</summary>
    public void ClearDirty()
    {
        DirtyFlag = true;
        Array.Clear(_dirtys);
    }

    /// <summary>Fetches the type's deck in use, once; true when a request started.</summary>
    public bool Request_TroopsInfo(TroopType troopType)
    {
        var troopsNo = troopType == Troop_Base ? SelectedTroopsNo : TroopsNo_1;
        if (!CheckOwnTroop(troopType) || !GetDirty(troopType, troopsNo))
            return false;

        SetDirty(troopType, troopsNo);
        NSession.Request(session => session.Process_TroopsInfo(troopType, troopsNo));
        return true;
    }

    /// <summary>Fetches the deck's worn items and skills when a member lacks them; true when a request started.</summary>
    public bool Request_TroopsDetailInfo(TroopType troopType)
    {
        if (!GetTroop(troopType, out var troopsNo).Exists(hero => hero.m_DirtyFlag) || NSession.sm_Session is null)
            return false;

        NSession.Request(session => session.Process_TroopsDetailInfo(troopType, troopsNo));
        return true;
    }

    private static NTroopsNoDirty BitOf(NTroopsNo troopsNo)
    {
        if (troopsNo is >= TroopsNo_None and < TroopsNo_Max)
            return (NTroopsNoDirty)(1 << (int)troopsNo);

        Log.Info($"{troopsNo} has no {nameof(NTroopsNoDirty)} bit.");
        return NTroopsNoDirty.Dirty_Clear;
    }

    private static bool CheckOwnTroop(TroopType troopType)
    {
        if (troopType is >= Troop_Base and < Troop_Max)
            return true;

        Log.Error($"add implementation coding ( TroopsDetailInfo ). troop type is {troopType}");
        return false;
    }
}
