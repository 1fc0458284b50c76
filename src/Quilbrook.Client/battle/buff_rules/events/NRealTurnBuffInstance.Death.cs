using static Quilbrook.Battle.NBuffType;

namespace Quilbrook.Battle;

// What each kind does when its owner is killed, or kills. A unit that has life again after these rules does not fall.
public partial class NRealTurnBuffInstance
{
    // csharpier-ignore
    public override void OnBuffNotify_Death(NPlayer? attPlayer, NSkillInstance? skillInst)
    {
        if (Rule?.Death is { } death)
        {
            death(this);
            return;
        }
        switch (BuffType)
        {
            case Samsara when m_BySkillInst != null:
                BeReborn(); break;
            case LastExplosion: Explode(Owner, Owner.Position, Share(PlainPower(Owner))); break;
            case TargetOfAssassination when Active && Caster is { } assassin: PayBounty(assassin); break;
        }
    }

    public override void OnBuffNotify_Kill(NPlayer tarPlayer, NSkillInstance? skillInst)
    {
        if (tarPlayer != Owner)
            Rule?.Kill?.Invoke(this, tarPlayer);
    }

    private void Return(int life, int leastMana)
    {
        if (MayRevive(Owner))
            StandUpWith(life, Math.Max(m_Ability.Mana, leastMana));
    }

    private void BeReborn()
    {
        var mana = ExactShare(Owner.MaxMana);
        Return(Round(ExactShare(Owner.MaxLife)), m_Ability.Mana < Floor(mana) ? Round(mana) : 0);
        Expire();
    }

    private void StandUpWith(int life, int mana)
    {
        StandUp(Owner);
        (m_Ability.Hp, m_Ability.Mana) = (life, mana);
        ActEffect();
        ReportRevivals([Owner]);
    }

    /// <summary>A bounty that the assassin may not take as life is not announced.</summary>
    private void PayBounty(NPlayer assassin)
    {
        if (PreciseShare(assassin.MaxLife) is var life && assassin.m_Ability.GetRecoverEnableState(life))
            ForceHeal(assassin, life, assassin);
        assassin.m_Ability.Mana += PreciseShare(assassin.MaxMana);
        if (HastenSkills(assassin, Condition * 0.01f))
            Label(Harm, 0, assassin);
    }
}
