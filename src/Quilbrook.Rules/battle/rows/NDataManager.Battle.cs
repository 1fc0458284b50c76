/*
 * Adds the trap, troop, troop equipment and troop devil tables to the data manager. Each table is
 * created on first access and then kept in its property's backing field, so later lookups share
 * one instance. The Find methods go through those properties, so a lookup may be what creates the
 * table.
 */
using Quilbrook.Battle;
using static Quilbrook.Data.TableRules;

namespace Quilbrook.Data;

// The traps and the troops that the game fields: the battle's part of the tables.
public partial class NDataManager
{
    public MapTable<NTrapData> m_TrapDataMap =>
        field ??= new("trap", "LoadTrapData", "TrapPathData", row => row.m_TrapIndex, Binary | Unblocked) { OnRepeat = Repeats.Logged };
    public MapTable<NTroopData> m_TroopDataMap =>
        field ??= new("troop", "LoadTroopData", "TroopPathData", row => row.m_TroopIndex, Binary | SelfContained)
        {
            OnRepeat = Repeats.Logged,
        };
    public MapTable<NTroopEquipSet> m_TroopEquipSetMap =>
        field ??= new("troopEquipSet", "LoadTroopEquipSet", "TroopEquipSet", row => row.m_TroopEquipSetIndex, Binary)
        {
            OnRepeat = Repeats.Logged,
        };
    public MapTable<NTroopDevilSet> m_TroopDevilSetMap =>
        field ??= new("troopDevilSet", "LoadTroopDevilSet", "TroopDevilSet", row => row.m_TroopDevilSetIndex, Binary)
        {
            OnRepeat = Repeats.Logged,
        };

    /// <summary>
    /// Hands out the table's own held dictionary, keyed by m_TroopIndex.
    /// </summary>
    public OrderedDictionary<int, NTroopData> TROOP_MAP_D => m_TroopDataMap.Held;

    /// <summary>
    /// The key is the row's m_TrapIndex, as the table's selector sets it.
    /// </summary>
    public NTrapData? FindTrapData(int keyValue) => m_TrapDataMap.Find(keyValue);

    public NTroopData? FindTroopData(int keyValue) => m_TroopDataMap.Find(keyValue);

    public NTroopEquipSet? FindTroopEquipSet(int keyValue) => m_TroopEquipSetMap.Find(keyValue);

    public NTroopDevilSet? FindTroopDevilSet(int keyValue) => m_TroopDevilSetMap.Find(keyValue);
}
