using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Battle;

/// <summary>
/// What a battle asks of the guild: the skills that back each side, the castle that a hero guards and the gate that a guild
/// war attacks, whether the player is in a guild, and the gate attack that a won war offers again. The guild answers it in a
/// part of its own; a missing store answers as no guild.
/// </summary>
internal static partial class BattleGuild
{
    /// <summary>The skills of the player's guild, null outside one.</summary>
    internal static partial IEnumerable<NetGuildSkillInfo>? OwnSkills();

    /// <summary>The skills of the guild whose castle a guild war attacks.</summary>
    internal static partial IEnumerable<NetGuildSkillInfo>? EnemySkills();

    /// <summary>Whether the guild's store knows that the player is in no guild.</summary>
    internal static partial bool OutsideGuild();

    /// <summary>
    /// The level at which the castle in whose garrison a hero stands, the player's guild's or the enemy's, grants its buffs:
    /// that of the gate being managed or attacked, 1 where there is none. Null for a hero of no garrison.
    /// </summary>
    internal static partial int? CastleBuffLevel(NCardInstance hero);

    /// <summary>The level of a formation's camp in the castle in whose garrison a hero stands, null for a hero of no garrison.</summary>
    internal static partial int? CastleCampLevel(NCardInstance hero, NFormationType formation);

    /// <summary>The guild and the gate that a guild war's start attacks, null without the guild's store.</summary>
    internal static partial (ulong Guild, NGuildGate Gate)? AttackTarget();

    /// <summary>The gate that a guild war attacks, the door where none was chosen, null without the guild's store.</summary>
    internal static partial NGuildGate? AttackedGate();

    /// <summary>
    /// The attacked gate of the enemy's castle, with its formation and the heroes posted there; null where the castle is not
    /// known.
    /// </summary>
    internal static partial (NGuildGate Gate, NFormationType Formation, List<NCardInstance> Posted)? AttackedGarrison();

    /// <summary>The damage dealt to the gates in the guild war's battle.</summary>
    internal static partial int TotalGateDamage();

    /// <summary>Asks for the enemy's castle again and opens the gate attack's dialog, on the gate last attacked.</summary>
    internal static partial void OfferGateAttack();
}
