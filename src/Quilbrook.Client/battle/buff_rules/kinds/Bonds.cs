using Quilbrook.Data;

namespace Quilbrook.Battle;

// Buffs that bind their wearer to others: marks, whips, snakes and minds.
public partial class NRealTurnBuffInstance
{
    private const int SnakeShots = 6;
    private const int TargetingHits = 4;

    /// <summary>The target mark makes its wearer the target of every hit it takes.</summary>
    internal static class MakeTarget
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = BuffRule.Unannounced,
            AfterTaking = static (buff, in hit) => buff.MarkAsTarget(),
        };
    }

    /// <summary>The whip of pain links its wearer's side, and passes a share of each hit along the line.</summary>
    internal static class WhipOfPain
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) => buff.LinkOwnersSide(),
            AfterTaking = static (buff, in hit) =>
            {
                if (hit.Damages && buff.BuffLine is { } line)
                    buff.PassAlong(line, buff.Share(hit.Total));
            },
        };
    }

    /// <summary>The snake hair rouses snakes, and its active form spits venom.</summary>
    internal static class SnakeHair
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = BuffRule.Unannounced,
            Tick = static buff =>
            {
                if (buff.Active)
                    buff.SpitVenom();
                else
                    buff.RouseSnakes();
            },
        };
    }

    /// <summary>The mental extraction calls up the mind of its target, which the hits of others hurt in its place, and is banished once the target falls.</summary>
    internal static class MentalExtracting
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenDormant(static (buff, _) => buff.ProcPvpSpawn(buff.ExtractMind())),
            Tick = static buff =>
            {
                if (buff.Active && buff.Target is { IsEnabled: false })
                    buff.Banish(buff.Owner);
            },
            AfterTaking = static (buff, in hit) =>
            {
                if (buff.Active && hit.Damages && buff.IsOtherSkill(hit) && buff.Target is { } body)
                    buff.Hurt(body, buff.Deal, hit.Parts, buff.Caster, notify: false);
            },
        };
    }

    /// <summary>The revival raises its wearer again.</summary>
    internal static class Revive
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Labelled(static buff => buff.RaiseOwner()),
            End = static buff => buff.LetEffectFinish(),
        };
    }

    /// <summary>What the mind suffers is passed on to the owner by the activated form.</summary>
    private NPlayer? ExtractMind()
    {
        if (Caster is not { } caster || SummonSoul(caster, Capped(Share(Owner.MaxLife))) is not { } mind)
            return null;
        Impose(mind, caster, about: Owner, notify: false);
        return mind;
    }

    private void LetEffectFinish()
    {
        if (m_InitEffect.Live?.Get<SelfDestruct>() is { } timer)
            (timer.Enabled, m_InitEffect) = (true, null);
    }

    /// <summary>Runs a line from the owner through its whole side, each time to the nearest unit.</summary>
    private void LinkOwnersSide()
    {
        DrawLine(WearBeginEffect());
        if (BuffLine is not { } line || Caster?.Opponents is not { } side)
            return;
        List<NPlayer> chain = [];
        side.SearchPlayerChain(olnyDeath: false, includeDeath: false, Owner, 0, chain, 0);
        line.Restart();
        if (chain.Count >= 2)
            chain.ForEach(unit => line.AddPlayer(unit, sortDist: false));
    }

    private void MarkAsTarget()
    {
        ItemLabel(Harm, Round(m_BuffValue1 + 1));
        if (CountsTo(TargetingHits))
            SufferChained();
    }

    /// <summary>Each further unit on the line gets what the buffs of those before it have left.</summary>
    private void PassAlong(NBuffLine line, int amount)
    {
        var pain = Damage.Magic(amount);
        foreach (var unit in line.m_AttachPlayerList.Skip(1).Where(unit => unit.IsAlive).ToList())
        {
            pain = Defended(unit, pain);
            if (TryHurt(unit, Deal, pain.AsMagic, Caster, notify: false))
                Label(Deal, pain.Total, unit);
        }
    }

    private void RaiseOwner()
    {
        if (!IsFallen(Owner))
        {
            NCardManager.Refill(Owner);
        }
        else if (Raise(Owner, out var isFirstTime))
        {
            (m_Ability.Hp, m_Ability.Mana) = (
                (int)BuffKinds.RevivalOf(NBuffType.Revive)!.Life(Percent, Owner.MaxLife, isFirstTime),
                isFirstTime ? Owner.MaxMana : Share(Owner.MaxMana)
            );
            ReportRevivals([Owner]);
        }
    }

    private void RouseSnakes()
    {
        if (Caster is { } caster && IsSkillReady && Owner.Opponents.Within(Value, caster.Position) is [var prey, ..] && Casts())
            Activate(prey);
    }

    private void SpitVenom()
    {
        if ((Caster, Target) is not ({ } caster, { } prey))
        {
            Expire();
        }
        else if (!m_ForceDelete && EverySecond())
        {
            var snake = Owner.Node.FindDescendant(SnakeJoints[Rng.Range(0, SnakeJoints.Length)]);
            Shoot(caster, prey, snake?.Position ?? caster.GetHitPosition(), caster.Node.Rotation, Vector3.One, PlainPower(caster));
            m_ForceDelete = Count() >= SnakeShots;
        }
    }

    private static readonly string[] SnakeJoints =
    [
        "Bone017",
        "Bone017(mirrored)",
        "Bone017(mirrored)(mirrored)",
        "Bone017(mirrored)(mirrored)(mirrored)",
        "Bone017(mirrored)(mirrored)(mirrored)(mirrored)",
        "Bone017(mirrored)(mirrored)(mirrored)(mirrored)(mirrored)",
    ];
}
