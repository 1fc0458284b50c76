namespace Quilbrook.Battle;

// What each kind does when its owner is killed, or kills. A unit that has life again after these rules does not fall.
public partial class NRealTurnBuffInstance
{
    public override void OnBuffNotify_Death(NPlayer? attPlayer, NSkillInstance? skillInst) => Rule?.Death?.Invoke(this);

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

    private void StandUpWith(int life, int mana)
    {
        StandUp(Owner);
        (m_Ability.Hp, m_Ability.Mana) = (life, mana);
        ActEffect();
        ReportRevivals([Owner]);
    }
}
