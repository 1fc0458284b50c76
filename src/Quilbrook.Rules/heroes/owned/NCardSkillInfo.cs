/*
 * Turns the skill levels received from the wire into the game's own records, copying the three
 * fields one by one.
 */
using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>The level of one of an owned hero's skills.</summary>
public sealed class NCardSkillInfo
{
    public ulong card_seq;
    public uint skill_index;
    public byte skill_level;

    public static NCardSkillInfo ConvertToNCardSkillInfo(NetCardSkillInfo wire) =>
        new()
        {
            card_seq = wire.card_seq,
            skill_index = wire.skill_index,
            skill_level = wire.skill_level,
        };

    /// <summary>
    /// Null elements are dropped by OfType, and a null sequence gives an empty list, never null.
    /// </summary>
    public static List<NCardSkillInfo> ConvertToList(IEnumerable<NetCardSkillInfo?>? wire) =>
        [.. wire?.OfType<NetCardSkillInfo>().Select(ConvertToNCardSkillInfo) ?? []];
}
