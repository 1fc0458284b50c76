using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>The physical and the magical part of an amount of damage, and how it is shown.</summary>
internal readonly record struct Damage(int Ad, int Ap, NVitalDealType Kind = NVitalDealType.None)
{
    public int Total => Ad + Ap;
    public Damage AsMagic => new(0, Total, Kind);
    public Damage AsPhysical => new(Total, 0, Kind);

    public static Damage operator *(Damage damage, int factor) => new(damage.Ad * factor, damage.Ap * factor, damage.Kind);

    public static Damage Magic(int amount, NVitalDealType kind = NVitalDealType.None) => new(0, amount, kind);

    /// <summary>What a skill deals in the hands of a unit; nothing without the unit.</summary>
    /// <param name="against">The unit whose defence counts, if any.</param>
    /// <param name="forced">Takes the place of the skill's own damage, unless it is below 1.</param>
    /// <param name="withBuffs">Lets both units' buffs rework the amount.</param>
    public static Damage Of(
        NPlayer? dealer,
        NSkillInstance? skill,
        NPlayer? against = null,
        int forced = 0,
        bool withBuffs = true,
        NProjectile? shot = null,
        NExplosion? blast = null
    )
    {
        if (dealer == null)
            return default;
        dealer.GetTotalSkillDamage(skill, against, out var ad, out var ap, out var kind, out _, shot, blast, forced, withBuffs);
        return new(ad, ap, kind);
    }
}
