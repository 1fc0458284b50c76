using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

// The formation chosen for each troop.
public partial class NCardTroopInven
{
    /// <summary>The formations as of the login; null before it.</summary>
    public NetTroopsDisposition? m_TroopsDisposition;

    /// <summary>The formation of the deck that the current screen works with.</summary>
    public static NFormationType SelectedFormation =>
        sm_Instance is { } store
            ? store.GetCampFormation(store.SelectedTroopType, store.SelectedTroopsNo)
            : NFormationType.FormationType_32;

    /// <summary>Stores the login's formations. Invade and arena troops may only use the last two.</summary>
    public bool Organized(NetTroopsDisposition? record)
    {
        m_TroopsDisposition = record;
        if (record is null)
            return true;

        RaiseToAllowed(ref record.formation_arena);
        RaiseToAllowed(ref record.formation_invade_1);
        RaiseToAllowed(ref record.formation_invade_2);
        RaiseToAllowed(ref record.formation_invade_3);
        return true;

        static void RaiseToAllowed(ref byte formation)
        {
            if ((NFormationType)formation is NFormationType.FormationType_32 or NFormationType.FormationType_23)
                formation = (byte)NFormationType.FormationType_41;
        }
    }

    public NFormationType GetCampFormation() =>
        NSession.sm_Session is null ? NFormationType.FormationType_None : GetCampFormation(SelectedTroopType, GetTroopsNo());

    /// <param name="cardSeq">For a guild gate, a defender, which tells whose castle is meant.</param>
    public NFormationType GetCampFormation(TroopType troopType, NTroopsNo troopsNo, ulong cardSeq = 0)
    {
        if (m_TroopsDisposition is not { } record)
            return NFormationType.FormationType_32;

        var chosen = troopType == TroopType.Troop_GuildGate ? GateFormation(cardSeq) : record.GetFormation(troopType, troopsNo);
        if (chosen != NFormationType.FormationType_None)
            return chosen;
        return troopType is TroopType.Troop_Invade or TroopType.Troop_Arena
            ? NFormationType.FormationType_41
            : NFormationType.FormationType_32;
    }

    public void SetCampFormation(TroopType troopType, NTroopsNo troopsNo, NFormationType formation) =>
        (m_TroopsDisposition ??= new()).SetFormation(troopType, troopsNo, formation);

    /// <summary>The formation of the castle's gate that a defender stands at, in the player's guild or the enemy's.</summary>
    private static partial NFormationType GateFormation(ulong defender);
}
