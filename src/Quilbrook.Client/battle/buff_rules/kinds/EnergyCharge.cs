using Quilbrook.Data;

namespace Quilbrook.Battle;

// A charge that grows before its wearer while it lasts and is let go at the end, as a shot of the active form that carries
// what it has gathered. The first stored value is the charge's growth, the second what the shot will deal.
public partial class NRealTurnBuffInstance
{
    /// <summary>How far ahead of its wearer a charge is held.</summary>
    private const float ChargeDistance = 0.4f;

    /// <summary>How far a charge rises for each unit of its growth.</summary>
    private const float ChargeLift = 0.25f;

    /// <summary>The energy charge grows while it lasts, and lets go a shot whose damage rose with every second held.</summary>
    internal static class EnergyCharge
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = StartCharging,
            Tick = KeepCharging,
            Shot = LoadShot,
            End = WhenDormant(static buff => buff.ReleaseCharge(Math.Max(buff.m_ProcTimeSec - 1, 1) * buff.Power(buff.Caster))),
        };
    }

    /// <summary>The second energy charge swallows every hit on its wearer while it lasts, and lets go a shot that adds them up.</summary>
    internal static class EnergyCharge2
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = StartCharging,
            Tick = KeepCharging,
            BeforeTaking = static (buff, ref hit) =>
            {
                if (buff.Active)
                    return;
                buff.m_BuffValue1 += hit.Total;
                buff.ItemLabel(Harm, Floor(buff.m_BuffValue1));
                hit.Cancel();
            },
            Shot = LoadShot,
            End = WhenDormant(static buff => buff.ReleaseCharge(buff.Power(buff.Caster) + Floor(buff.m_BuffValue1))),
        };
    }

    private static void StartCharging(NRealTurnBuffInstance buff, NVitalDealType stance)
    {
        if (!buff.Active)
            buff.HoldCharge();
    }

    private static void KeepCharging(NRealTurnBuffInstance buff)
    {
        if (!buff.Active && buff.m_InitEffect.Live is { } charge)
            buff.Swell(charge);
    }

    private static void LoadShot(NRealTurnBuffInstance buff, NProjectile shot)
    {
        if (!buff.Active)
            return;
        shot.Node.Position += Vector3.Up * (buff.m_BuffValue * ChargeLift);
        ScaleTo(shot.Node, 1 + buff.m_BuffValue);
        (shot.m_ReAct, shot.m_BuffParam) = (true, buff.m_BuffValue1);
    }

    private void HoldCharge()
    {
        m_BuffPos = Owner.Position;
        if (WearActEffect(Owner) is { } charge)
            (charge.Position, charge.Rotation) = (Owner.Position + Owner.Node.Forward * ChargeDistance, Owner.Node.Rotation);
    }

    private void Swell(Node charge)
    {
        m_BuffValue += Clock.Delta * Condition * 0.01f;
        charge.Position = m_BuffPos + Vector3.Up * (m_BuffValue * ChargeLift);
        ScaleTo(charge, 1 + m_BuffValue);
    }

    private void ReleaseCharge(float damage)
    {
        if (Activate() is { } shot)
            (shot.m_BuffValue, shot.m_BuffValue1) = (m_BuffValue, damage);
        PlayFollowUp(Owner);
    }
}
