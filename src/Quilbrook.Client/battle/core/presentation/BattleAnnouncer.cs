using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>Who comments on a battle as it runs: the fall of a unit, a skill that is used and the damage that it deals.</summary>
public interface IBattleAnnouncer
{
    void Notify_Death(NPlayer? player);

    void Notify_UseSkill(NPlayer? player, NSkillData? skill);

    void Notify_SkillDamage(NPlayer? attacker, NSkillData? skill, int damage);
}

/// <summary>The battle's announcer as the battle reaches it; the modes answer it in a part of their own.</summary>
public static partial class BattleAnnouncer
{
    /// <summary>The announcer of the battle under way, null where it has none.</summary>
    public static partial IBattleAnnouncer? Current { get; }
}
