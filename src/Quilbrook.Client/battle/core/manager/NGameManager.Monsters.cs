using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Battle;

// The classes of the wave's monsters, and the kills that the result reports.
public partial class NGameManager
{
    /// <summary>The kills of one kind of monster, under the class that it had when it was first killed.</summary>
    public sealed class KillInfo
    {
        public uint card_index;
        public ushort card_class;
        public ushort count;
    }

    private readonly Dictionary<uint, KillInfo> m_kill_counter = [];

    /// <summary>The class that the current wave's troop gives to the unit's card.</summary>
    public int GetClassPlayer(NPlayer? player)
    {
        var troopKey = GetGameMode() == NGameMode.DeathTemple ? SurvivalTroopKey : DrawnTroopKey;
        var cardIndex = player?.m_CardInstance?.m_CardIndex;
        return MembersOf(troopKey).FirstOrDefault(member => member.Card == cardIndex).Class;
    }

    /// <summary>The enemy unit that stands for the first member of that class in the current wave's troop.</summary>
    public NPlayer? GetPlayerByClass(int classId) =>
        MembersOf(DrawnTroopKey)
            .Where(member => member.Class == classId)
            .Select(member => Enemy?.FindPlayerByCardIndex(member.Card))
            .FirstOrDefault();

    public void KillCounter(NPlayerStateInfo? stateinfo)
    {
        if (stateinfo?.m_Player is not { m_CardInstance: { } card } unit)
            return;

        var key = (uint)card.m_CardIndex;
        if (!m_kill_counter.TryGetValue(key, out var kills))
            m_kill_counter[key] = kills = new() { card_index = key, card_class = (ushort)GetClassPlayer(unit) };
        kills.count++;
    }

    public ushort GetKillCount() => (ushort)m_kill_counter.Values.Sum(kills => kills.count);

    public ushort GetKillCount(uint card_class) =>
        (ushort)m_kill_counter.Values.Where(kills => kills.card_class == (ushort)card_class).Sum(kills => kills.count);

    private static int DrawnTroopKey => NSession.sm_Session?.GetRandTroop(NEnemyManager.CurrentWave) ?? 0;

    private static int SurvivalTroopKey =>
        NEnemyManager.FindSurvivalStage(NEnemyManager.CurrentWave)?.m_SpawnWaveTroopList.FirstOrDefault()?.m_Troop0 ?? 0;

    private static IEnumerable<(int Card, int Class)> MembersOf(int troopKey) =>
        NDataManager.sm_Instance?.FindTroopData(troopKey) is { } troop ? troop.m_CardList.Zip(troop.m_ClassList) : [];
}
