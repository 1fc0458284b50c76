namespace Quilbrook.Battle;

// Buffs that change how a unit looks, or tamper with its skills and items.
public partial class NRealTurnBuffInstance
{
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

    /// <summary>Moves the random amplification of every worn item up or down by the buff's percent.</summary>
    private void AmplifyItems(int direction)
    {
        foreach (var item in Owner.WornItems)
            item.BaseInfo.item_rand_amp += (short)(direction * (int)Percent);
    }

    private void Reveal()
    {
        if (Owner.m_TeamFlag == NTeamFlag.User)
            RestoreLook(Owner);
        else
            Owner.SetRenderModel(true);
    }
}
