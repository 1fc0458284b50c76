/*
 * Answers the battle code's questions about players with fixed, neutral values and accepts its
 * notifications without acting on them. Lookups of a single player give null, list queries give
 * empty lists, and the deck's ability total is 0. The wave index, the player list and the
 * ultimate's cooldown values are plain state that none of these methods reads or changes.
 */
namespace Quilbrook.Battle;

public partial class NCardManager : Component
{
    public int m_WaveIndex { get; set; }

    public NPlayer? FindPlayerByCardGroup(int cardGroup) => null;

    public static int GetTotalDeckBattleAbility(NCardInstance[] deck, List<NPlayer>? players, bool emotion, NTeamFlag teamFlag) => 0;

    public void AddDeckDamage(NPlayer? attPlayer, NPlayer? onhitPlayer, int adDamage, int apDamage) { }

    public NPlayer? FindPlayerByClass(int classId) => default;

    public NPlayer? FindPlayerByDeckSlot(byte deckSlot) => default;

    public NPlayer? FindPlayerByDeckSlot(TroopType troop_type, NTroopsNo troopsNo, byte deckSlot) => default;

    public List<NPlayer> GetEnablePlayerList(NPlayer? exceptPlayer) => [];

    public List<NPlayer> GetFrontLine(bool force) => [];

    public NPlayerStateInfo? GetPlayerList(int at) => default;

    /// <summary>
    /// Builds a new list on each call, so adding to the result does not alter m_PlayerList.
    /// </summary>
    public List<NPlayer> GetPlayerList(NPlayer? exceptPlayer) => [];

    public bool IsReserveUltimate() => default;

    public void OnNotify_PlayerState(NPlayer nPlayer) { }

    public void RenderPlayerModel(bool active, NPlayer nPlayer) { }

    public void ResetGlobalUltimateCooling() { }

    /// <summary>
    /// Leaves targetList as it was passed, so entries from an earlier search remain in it unless
    /// the caller clears them first.
    /// </summary>
    public void SearchPlayer(
        bool olnyDeath,
        bool includeDeath,
        Vector3 searchPos,
        float searchRange,
        List<NPlayer>? targetList,
        int maxCount,
        List<Node>? exceptList = null,
        bool descending = false
    ) { }

    public static void SetAccountSkill(NPlayer nPlayer) { }

    public static void SetBabelTower(NPlayer nPlayer) { }

    public void SetCollider(bool collide) { }

    public static void SetCostumeBuff(NPlayer nPlayer) { }

    public static void SetEventBuff(NPlayer nPlayer) { }

    public static void SetFormationBuff(NPlayer nPlayer) { }

    public void SetGlobalUltimateCooling(ulong CardSeq) { }

    public static void SetGuildSkill(NPlayer nPlayer) { }

    public static void SetLeaderSkill(NPlayer nPlayer) { }

    public void ShowDeck(bool show) { }

    public void ShowPlayerModel(bool active, NPlayer? exceptPlayer = null) { }

    /// <summary>
    /// Neither SetGlobalUltimateCooling nor ResetGlobalUltimateCooling touches this or the two
    /// fields below, so they keep whatever was last assigned directly.
    /// </summary>
    public float m_GlobalUltimateCoolMax;

    public float m_GlobalUltimateCoolTime;

    public ulong m_GlobalUltimateSeq;

    public List<NPlayerStateInfo> m_PlayerList = [];

    public Vector3 GetSpotPos(int idx) => Vector3.Zero;

    public virtual void ShowDeckGauge(bool show) { }
}
