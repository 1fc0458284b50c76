using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Battle;

/// <summary>
/// What a hero's unit is built with besides the hero: its place in a formation and what its account lends it. The game reads
/// it from its stores (the side manager's <c>BackingOf</c>); a server that must know a unit's stats makes it from its own
/// records of the account, as the game makes it from the server's answer about another player, so that both build alike.
/// </summary>
public sealed record UnitBacking
{
    public NFormationType Formation { get; init; }

    /// <summary>The unit's slot in the formation; 0 for none.</summary>
    public byte Slot { get; init; }

    /// <summary>The formation's level; 0 counts as the first.</summary>
    public int FormationLevel { get; init; }

    /// <summary>The account's leader, whose leader skill every unit of the account gets.</summary>
    public NCardInstance? Leader { get; init; }

    public int SkillLevel { get; init; }
    public int SpecialSkillLevel { get; init; }
    public IEnumerable<NetGuildSkillInfo>? GuildSkills { get; init; }

    /// <summary>The moment of the build: a guild's research that is due by then counts as done.</summary>
    public DateTime Now { get; init; }

    /// <summary>The unit fights in a battle, where the hero's potential counts.</summary>
    public bool InBattle { get; init; }

    /// <summary>How much faster than the clock the game that leads the unit plays a live duel.</summary>
    public float DuelSpeed { get; init; } = DuelField.Speed;

    /// <summary>
    /// Another player's unit in a battle, as the game server tells of that player: the leader, the account's skills, the guild's
    /// skills and the formation with its level. The slot is the hero's own, from its record.
    /// </summary>
    public static UnitBacking OfRival(
        NetCardInfo? leader,
        uint skillLevel,
        uint specialSkillLevel,
        IEnumerable<NetGuildSkillSimpleInfo?> guildSkills,
        NFormationType formation,
        int formationLevel,
        DateTime now
    ) =>
        new()
        {
            Formation = formation,
            FormationLevel = formationLevel,
            Leader = leader is { card_index: > 0 } ? new NCardInstance(NCardInfo.ConverToNCardInfo(leader)) : null,
            SkillLevel = (int)skillLevel,
            SpecialSkillLevel = (int)specialSkillLevel,
            GuildSkills = NetGuildSkillInfo.Of(guildSkills),
            Now = now,
            InBattle = true,
        };
}
