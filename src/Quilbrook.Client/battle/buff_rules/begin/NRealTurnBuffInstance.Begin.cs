namespace Quilbrook.Battle;

// What each kind does when it is put on a unit, before it joins the unit's list.
public partial class NRealTurnBuffInstance
{
    public override void BuffBegin(NProjectile? proj, NExplosion? exp)
    {
        Begin(stance: Caster is { } caster && Target is { } target && caster.FightsBeside(target) ? Benefit : Harm);
        base.BuffBegin(proj, exp);
    }

    /// <summary>The stance says whether the buff comes from a friend or a foe, for the label of a kind that does not.</summary>
    private void Begin(NVitalDealType stance)
    {
        if (Rule?.Begin is { } begin)
            begin(this, stance);
        else
            Label(stance);
    }
}
