namespace Quilbrook.Battle;

// Buffs that steel their wearer against the hits that it takes.
public partial class NRealTurnBuffInstance
{
    /// <summary>The indomitable will rouses its activated form as a skill hits its wearer; the activated form takes a share, by its stacks, off every damaging hit.</summary>
    internal static class IndomitableWill
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeTaking = static (buff, ref hit) =>
            {
                if (buff.Active && hit.Damages)
                    hit.Subtract(buff.PerStack(buff.Percent, hit));
            },
            AfterTaking = static (buff, in hit) =>
            {
                if (hit.IsSkillHit)
                    buff.Activate(buff.Owner);
            },
        };
    }

    /// <summary>The enemy assault faces its wearer's opponents and holds off their damage with a pool, while it cleanses the wearer of what it may lose.</summary>
    internal static class EnemyAssault
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenDormant(
                static (buff, _) =>
                {
                    buff.FaceOpponents(buff.WearBeginEffect(buff.Owner));
                    buff.m_BuffValue = buff.Value;
                }
            ),
            Tick = static buff => buff.Cleanses(),
            BeforeTaking = static (buff, ref hit) =>
            {
                if (hit.Damages)
                    buff.HoldTheLine(ref hit);
            },
        };
    }

    /// <summary>Stays when its pool is empty. A part that outlasts the pool is lessened as it came, not as it would land.</summary>
    private void HoldTheLine(ref Hit hit)
    {
        var (before, landed) = (Floor(m_BuffValue), LandedOr(hit.Parts, hit));
        var pool = before;
        (hit.Ad, pool) = landed.Ad < pool ? (0, pool - landed.Ad) : (hit.Ad - pool, 0);
        (hit.Ap, pool) = landed.Ap < pool ? (0, pool - landed.Ap) : (hit.Ap - pool, 0);
        // The pool may be larger than the part as it came, which must not turn the hit into a heal.
        (hit.Ad, hit.Ap, m_BuffValue) = (Math.Max(hit.Ad, 0), Math.Max(hit.Ap, 0), pool);
        Tell(before - pool, Harm, ItemPrefix);
    }
}
