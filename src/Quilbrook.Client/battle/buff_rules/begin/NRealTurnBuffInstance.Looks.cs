namespace Quilbrook.Battle;

// Buffs that change how a unit looks, or tamper with its skills and items.
public partial class NRealTurnBuffInstance
{
    private const float LargestGiant = 2;

    private float HeroScale => Owner.CardData?.m_Scale ?? 1;

    private static void Fade(NPlayer unit)
    {
        unit.m_SkipRecoverShader = true;
        unit.SetFadeShader();
    }

    /// <summary>The player still sees a shade of its own hidden heroes, and nothing of the enemy's.</summary>
    private void Conceal()
    {
        if (Owner.m_TeamFlag == NTeamFlag.User)
            Fade(Owner);
        else if (Owner.m_RenderModel)
            Owner.SetRenderModel(false);
    }

    private void WearSizedEffect()
    {
        var effect = WearActEffect(Owner);
        if (TypeRow.m_ExpScale)
            ScaleTo(effect, Value);
    }

    /// <summary>Draws one of the seven elements. The effect has a child for each, of which the drawn one stays.</summary>
    private void NameAnElement()
    {
        var element = Rng.Range((int)NAttribute.Fire, (int)NAttribute.Super + 1);
        m_BuffValue = element;
        foreach (var (index, sign) in (WearBeginEffect(Owner)?.Children ?? []).Index())
            sign.Active = index == element - 1;
        ItemLabel(Benefit);
    }

    private void Grow()
    {
        ScaleTo(Owner.Node, Maths.Clamp(HeroScale * (1 + Fraction), HeroScale, LargestGiant));
        HealOwner((int)Value);
        KeepExplosion(Owner, Owner.Position, Power(Owner));
    }

    private void StartAllCooldowns()
    {
        var skills = Owner.m_SkillInven;
        foreach (var skill in skills.m_ActiveSkillInstList.Append(skills.m_UltimateSkillInst))
            if (skill is { m_Cooling: false })
                skill.SetCooldown(skill.GetSkillCoolTime(m_Ability));
    }

    /// <summary>Moves the random amplification of every worn item up or down by the buff's percent.</summary>
    private void AmplifyItems(int direction)
    {
        foreach (var item in Owner.WornItems)
            item.BaseInfo.item_rand_amp += (short)(direction * (int)Percent);
    }
}
