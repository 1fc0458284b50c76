/*
 * Keeps one mapping from troop type and number to a byte field of the formation record, so that
 * reading and writing cannot drift apart. GetFormation and SetFormation both ask FieldOf for a ref
 * to the field and then read or write through it. A pair without a field comes back as a null ref,
 * which has to be tested with Unsafe.IsNullRef before it is touched.
 */
using System.Runtime.CompilerServices;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.Net.NTroopsNo;
using static Quilbrook.Net.TroopType;

namespace Quilbrook.Heroes;

/// <summary>Reads and writes the formation record by troop, for the client and the server alike.</summary>
public static class TroopFormations
{
    extension(NetTroopsDisposition record)
    {
        /// <summary>The stored choice; a number that the type does not have reads as its first troop.</summary>
        public NFormationType GetFormation(TroopType troopType, NTroopsNo troopsNo)
        {
            // Any number but 2 and 3 is folded to the first troop before the lookup, so Troop_Base
            // with an unlisted number reads formation_1. SetFormation does not fold: the same pair
            // writes nothing there.
            ref var field = ref FieldOf(record, troopType, troopsNo is TroopsNo_2 or TroopsNo_3 ? troopsNo : TroopsNo_1);
            // The test comes before the read because reading through a null ref throws.
            return Unsafe.IsNullRef(ref field) ? NFormationType.FormationType_None : (NFormationType)field;
        }

        /// <summary>Does nothing for a troop that has no formation of its own.</summary>
        public void SetFormation(TroopType troopType, NTroopsNo troopsNo, NFormationType formation)
        {
            ref var field = ref FieldOf(record, troopType, troopsNo);
            if (!Unsafe.IsNullRef(ref field))
                field = (byte)formation;
        }
    }

    /// <summary>
    /// The ref points into the caller's record object, so an assignment through it changes that
    /// record at once.
    /// </summary>
    private static ref byte FieldOf(NetTroopsDisposition record, TroopType troopType, NTroopsNo troopsNo)
    {
        // csharpier-ignore
        switch (troopType, troopsNo)
        {
            case (Troop_Base, TroopsNo_1): return ref record.formation_1;
            case (Troop_Base, TroopsNo_2): return ref record.formation_2;
            case (Troop_Base, TroopsNo_3): return ref record.formation_3;
            case (Troop_Invade, TroopsNo_1): return ref record.formation_invade_1;
            case (Troop_Invade, TroopsNo_2): return ref record.formation_invade_2;
            case (Troop_Invade, TroopsNo_3): return ref record.formation_invade_3;
            // From here on a type has a single formation, so the number is ignored and each troop
            // of the type shares the field.
            case (Troop_Pvp, _): return ref record.formation_pvp;
            case (Troop_Raid, _): return ref record.formation_raid;
            case (Troop_DeathTemple, _): return ref record.formation_death;
            case (Troop_RoadTrial, _): return ref record.formation_roadTrial;
            case (Troop_GuildWar, _): return ref record.formation_guildWar;
            case (Troop_Tower, _): return ref record.formation_tower;
            case (Troop_Dragon, _): return ref record.formation_dragon;
            case (Troop_Arena, _): return ref record.formation_arena;
            case (Troop_Story, _): return ref record.formation_story;
            case (Troop_Babel, _): return ref record.formation_babel;
            case (Troop_PvpManual, _): return ref record.formation_pvpManual;
            default: return ref Unsafe.NullRef<byte>();
        }
    }
}
