namespace Quilbrook.Battle;

public partial class NRealTurnBuffInstance
{
    /// <summary>Pitt's feeding heals the caster by a share of its wearer's life, and bursts after the third magical hit on the wearer.</summary>
    internal static class PittSkill3
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) => buff.FeedCaster(),
            AfterTaking = static (buff, in hit) =>
            {
                if (hit.IsMagical && buff.Caster != null && buff.Count() >= 3)
                    buff.Overload();
            },
        };
    }

    private void FeedCaster()
    {
        if (Caster is not { } caster)
            return;
        TryHeal(caster, Capped(Share(Owner.MaxLife)), caster);
        WearActEffect(caster);
    }

    private void Overload()
    {
        if (PlainPower(Caster) is > 0 and var amount)
            Explode(Caster, Owner.Position, amount);
        Expire();
    }
}
