namespace Quilbrook.Battle;

// Buffs that send something more after their wearer's attacks: an explosion, a copy of the shot, or a charge's shot.
public partial class NRealTurnBuffInstance
{
    /// <summary>The god of anger lays an explosion of its wearer's power on the unit that each of its base attacks hits.</summary>
    internal static class GodOfAngry
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeDealing = static (buff, ref hit) =>
            {
                if (hit.Other is { } target && hit.IsBase && buff.TypeRow.m_ExpData != null)
                    buff.ExplodeOn(target);
            },
        };
    }

    /// <summary>Hsien's shots leap again: every aimed shot of its wearer is copied, with the leaps and chases that it has made.</summary>
    internal static class HsienSkill3
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeDealing = static (buff, ref hit) =>
            {
                if (hit.Other != null && hit.IsAimedShot)
                    buff.CopyShotWithItsLeaps(hit);
            },
        };
    }

    /// <summary>The blade charge fills with its wearer's damaging hits, and when full sends a shot of the skill's damage at the unit hit.</summary>
    internal static class BladeCharge
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeDealing = static (buff, ref hit) =>
            {
                if (hit.Other is not { } target || !buff.ChargesFully(hit))
                    return;
                var owner = buff.Owner;
                buff.Shoot(
                    owner,
                    target,
                    owner.Position,
                    owner.Node.Rotation,
                    owner.Node.LocalScale,
                    buff.SkillDamageAlong(hit, owner).Total,
                    target.Position
                );
            },
        };
    }

    private void ExplodeOn(NPlayer target) => ExplodeUnscaled(target.Position, Quaternion.Identity, PlainPower(Owner), about: target);

    private void CopyShotWithItsLeaps(in Hit hit)
    {
        if (hit.Shot is { } shot && CopyShot(hit, () => Owner.GetHitPosition() + Scatter(1)) is { } copy)
            (copy.m_CurHitCountStep, copy.m_CurChaseCountStep) = (shot.m_CurHitCountStep, shot.m_CurChaseCountStep);
    }
}
