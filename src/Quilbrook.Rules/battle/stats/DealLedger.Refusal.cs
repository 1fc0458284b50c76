using System.Globalization;

namespace Quilbrook.Battle;

public sealed partial class DealLedger<TUnit, TSide>
{
    /// <summary>
    /// Whether the ledger tells why it refuses each hit, heal or start (<see cref="Refusal"/>), which costs a little for each: a
    /// duel's room does, for its log; a search of many plays need not.
    /// </summary>
    public bool TellsRefusals { get; init; }

    /// <summary>
    /// Why the ledger refused the last hit, heal or start that it refused, with its figures, its moments in seconds after the
    /// fight began: that the hit came before the skill could reach its target, that no open cast carried it, what the dealer's
    /// stores held against it, or what held the start back. None before the first refusal, nor where the ledger tells none.
    /// </summary>
    public string? Refusal { get; private set; }

    /// <summary>Why no cast of the skill carried the hit: its target out of the skill's reach yet, or no open cast with a strike or tick left.</summary>
    private string CarryRefusal(TUnit dealer, UnitSheet sheet, int skill, TUnit to, long amount, bool reached, TimeSpan now) =>
        reached
            ? casts.CarriesNone(dealer, skill, to, amount, BoundsOn(dealer, sheet, skill, to, now), inReachFrom!, now, begun)
            : $"skill {skill} reaches unit {to} no sooner than {At(ReachedBy(dealer, sheet, skill, to))} s";

    /// <summary>
    /// What the dealer's stores held against the hit that a cast carried, with what may have brought more: its opening, its
    /// side's turns to start one, whether its ultimate was due, and the span that the realm held the frame.
    /// </summary>
    private string PaceRefusal(
        TSide side,
        TUnit dealer,
        UnitSheet sheet,
        int skill,
        TUnit to,
        long amount,
        bool heals,
        CastLedger<TUnit>.Carry? carried,
        TimeSpan now
    )
    {
        var (all, one) = BudgetsOn(dealer, sheet, to, heals);
        var opening = opened.TryGetValue(dealer, out var open)
            ? $"opened at {At(open.At)} by {open.Skill}"
            : $"not opened (its opening would bring {Math.Min(OpeningUpTo(new(now, skill), dealer, sheet, to, heals), StartsOn(dealer, sheet, to, heals, now)?.Opening ?? PaceOn(dealer, sheet, to, heals).Opening)})";
        var ultimate =
            skill == sheet.UltimateKey
                ? UltimateDue(side, dealer, sheet, now)
                    ? ", its ultimate due"
                    : ", its ultimate not due"
                : "";
        var cast = carried is { Cast: var by } ? $"carried by a cast of {by.Skill} heard at {At(by.At)}" : "as an answer";
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{(heals ? "heals" : "hits")} of {amount} {cast}: the store for unit {to} {Store(one)}, for all {Store(all)}; "
                + $"{opening}, its side's turns {TurnsOf(nextSkill, side, sheet, now):0.00}{ultimate}; held {held.TotalSeconds:0.000} s"
        );

        string Store(DealBudget store)
        {
            var (holds, dropped, rate, most) = store.Standing(now, now - held, amount);
            return string.Create(
                CultureInfo.InvariantCulture,
                $"held {holds:0} and {dropped:0} dropped while full (filling {rate:0}/s up to {most})"
            );
        }
    }

    /// <summary>Why the unit could not start the skill then: its side's next ultimate not yet due, or what its gauge and mana held.</summary>
    private string StartRefusal(TUnit unit, UnitSheet sheet, int skill, TimeSpan now)
    {
        if (
            UltimateOf(unit, sheet, skill)
            && begun + sheet.RoomTime(thinksAfter) + UltimatesApart(sheet) * ultimates.GetValueOrDefault(standing[unit].Side) is var next
            && now < next
        )
            return $"a start of the ultimate {skill}, whose side may fire its next no sooner than {At(next)} s";
        return casts.StartsNone(unit, sheet, SheetsOf(unit, sheet), skill, ThinksFrom(unit, sheet), now, begun);
    }

    private string At(TimeSpan moment) => (moment - begun).TotalSeconds.ToString("0.000", CultureInfo.InvariantCulture);
}
