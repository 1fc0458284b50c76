namespace Quilbrook.Battle;

// Buffs that move their wearer: pushes, pulls, swaps and retreats.
public partial class NRealTurnBuffInstance
{
    /// <summary>The knock-back stops its wearer and pushes it away from where the hit landed.</summary>
    internal static class KnockBack
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Labelled(static buff => buff.Interrupt()),
            Tick = static buff => buff.Slide(buff.Owner.Position - buff.m_BuffPos, buff.Value),
        };
    }

    /// <summary>The glide away stops its wearer and pushes it away from the caster.</summary>
    internal static class GlideAway
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Labelled(static buff => buff.Interrupt()),
            Tick = static buff => buff.Slide(buff.Owner.Position - (buff.Caster ?? buff.Owner).Position, buff.Value),
        };
    }

    /// <summary>The glide pushes its wearer away from where the hit landed.</summary>
    internal static class Glide
    {
        internal static readonly BuffRule Rule = new()
        {
            Tick = static buff => buff.Slide(buff.Owner.Position - buff.m_BuffPos, buff.Value),
        };
    }

    /// <summary>The drag pulls its wearer to where the hit landed.</summary>
    internal static class Drag
    {
        internal static readonly BuffRule Rule = new()
        {
            Tick = static buff => buff.Slide(buff.m_BuffPos - buff.Owner.Position, buff.Value),
        };
    }

    /// <summary>The head butt stuns its wearer and pushes it away from where the hit landed.</summary>
    internal static class HeadButt
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) =>
                buff.Inflict(FindRow(HeadButtStun), buff.Owner, buff.Caster, buff.Owner.Position)?.m_HideBuffIcon = true,
            Tick = static buff => buff.Slide(buff.Owner.Position - buff.m_BuffPos, buff.Value),
        };

        private const int HeadButtStun = 10001;
    }

    /// <summary>The side knock stops its wearer and pushes it aside.</summary>
    internal static class KnockBackVerticality
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Labelled(static buff => buff.Interrupt()),
            Tick = static buff => buff.SlideAside(),
        };
    }

    /// <summary>Being taken stops its wearer, and carries it to the caster.</summary>
    internal static class Taken
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Labelled(static buff => buff.Interrupt()),
            Tick = static buff => buff.BeCarriedToCaster(),
        };
    }

    /// <summary>The magnet keeps its wearer clinging to the caster.</summary>
    internal static class Magnetic
    {
        internal static readonly BuffRule Rule = new() { Tick = static buff => buff.ClingToCaster() };
    }

    /// <summary>The dark marker swaps its wearer's place with the caster's, and adds a share to every harmful hit that its wearer takes.</summary>
    internal static class DarkMarker
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Labelled(static buff => buff.SwapWithCaster()),
            BeforeTaking = static (buff, ref hit) =>
            {
                if (hit.HasHarm)
                    hit.Add(buff.Share(hit));
            },
        };
    }

    /// <summary>The wild card comes unannounced and sends its wearer back behind its rearmost ally.</summary>
    internal static class WildCard
    {
        internal static readonly BuffRule Rule = new() { Begin = static (buff, _) => buff.RetreatToRearmostAlly() };
    }

    private void BeCarriedToCaster()
    {
        if (Caster is not { IsEnabled: true } caster)
            ExpireIn(Stranded);
        else if (m_BuffPhase == 1 && Owner.DistanceTo(caster) <= caster.GetRadius())
            ExpireIn(phase: 3);
        else if (m_BuffPhase == 1)
            Slide(caster.Position - Owner.Position, CarrySpeed);
    }

    private const float CarrySpeed = 13;

    private void ClingToCaster()
    {
        if (Caster is not { IsEnabled: true } caster)
            ExpireIn(phase: 2);
        else if (Owner.DistanceTo(caster) - (2 * Owner.GetRadius() + 0.1f) is > 0 and var gap)
            m_Ability.Push((caster.Position - Owner.Position).Flat.Normalized * Math.Min(MagnetSpeed * Clock.Delta, gap));
    }

    private const float MagnetSpeed = 10;

    /// <summary>Puts the owner a step behind the ally that stands farthest from the opponents' spot.</summary>
    private void RetreatToRearmostAlly()
    {
        if (NEnemyManager.sm_Instance is not { m_WaveIndex: var wave } || Owner.Opponents is not { } opponents)
            return;
        var spot = Owner.GetTeamFlag() == NTeamFlag.User ? wave : wave - 1;
        if (Owner.Allies?.GetPlayerListSort(opponents.GetSpotPos(spot), ascending: false) is [var rearmost, ..])
            Owner.PlaceOnGround(rearmost.Position + opponents.GetSpotRot(spot) * Vector3.Forward);
    }

    /// <summary>Pushes the owner out of the caster's path, to the side that it already stands on.</summary>
    private void SlideAside()
    {
        var path = Caster?.Node.Forward ?? Vector3.Forward;
        var axis = Vector3.Cross((Owner.Position - m_BuffPos).Normalized, path).Y > 0 ? Vector3.Up : Vector3.Down;
        Slide(Vector3.Cross(path, axis), Value);
    }

    private void SwapWithCaster()
    {
        if (Caster is not { } caster)
            return;
        var (here, there) = (Owner.Position, caster.Position);
        Owner.PlaceOnGround(there);
        caster.PlaceOnGround(here);
        if (PlayFollowUp(caster))
            caster.m_Ai.m_TargetList.Clear();
    }
}
