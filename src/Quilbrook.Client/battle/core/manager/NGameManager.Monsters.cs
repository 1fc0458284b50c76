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
        var (cards, classes) = MembersOf(troopKey);
        for (var member = 0; member < Math.Min(cards.Length, classes.Length); member++)
            if (cards[member] == cardIndex)
                return classes[member];
        return 0;
    }

    /// <summary>The enemy unit that stands for the first member of that class in the current wave's troop.</summary>
    public NPlayer? GetPlayerByClass(int classId)
    {
        var (cards, classes) = MembersOf(DrawnTroopKey);
        for (var member = 0; member < Math.Min(cards.Length, classes.Length); member++)
            if (classes[member] == classId)
                return Enemy?.FindPlayerByCardIndex(cards[member]);
        return null;
    }

    public void KillCounter(NPlayerStateInfo? stateinfo)
    {
        if (stateinfo?.m_Player is not { m_CardInstance: { } card } unit)
            return;

        var key = (uint)card.m_CardIndex;
        if (!m_kill_counter.TryGetValue(key, out var kills))
            m_kill_counter[key] = kills = new() { card_index = key, card_class = (ushort)GetClassPlayer(unit) };
        kills.count++;
    }

    public ushort GetKillCount() => CountKills(null);

    public ushort GetKillCount(uint card_class) => CountKills((ushort)card_class);

    // In a plain loop, as the members of a troop above: queries over these compiled on the main thread in the battle's frames.
    private ushort CountKills(ushort? ofClass)
    {
        var count = 0;
        foreach (var (_, kills) in m_kill_counter)
            if (ofClass is null || kills.card_class == ofClass)
                count += kills.count;
        return (ushort)count;
    }

    private static int DrawnTroopKey => NSession.sm_Session?.GetRandTroop(NEnemyManager.CurrentWave) ?? 0;

    private static int SurvivalTroopKey =>
        NEnemyManager.FindSurvivalStage(NEnemyManager.CurrentWave)?.m_SpawnWaveTroopList.FirstOrDefault()?.m_Troop0 ?? 0;

    /// <summary>The cards of a troop and, slot by slot, their classes.</summary>
    private static (int[] Cards, int[] Classes) MembersOf(int troopKey) =>
        NDataManager.sm_Instance?.FindTroopData(troopKey) is { } troop ? (troop.m_CardList, troop.m_ClassList) : ([], []);
}
