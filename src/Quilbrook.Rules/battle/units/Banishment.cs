using Quilbrook.Data;

namespace Quilbrook.Battle;

/// <summary>
/// The hit that takes a unit out of the fight with no death for buffs to answer: a silent change of all the unit's life and of
/// more than any unit bears. By its kind it never kills; the effect that sends it puts the unit down itself. Only summoned and
/// timed units are ever banished. In a live duel the room takes it for the effect it is, not for its amount, and relays it with
/// no life left, so that both games put the unit down.
/// </summary>
public static class Banishment
{
    /// <summary>More than any unit can bear.</summary>
    public const int Amount = 99_999_999;

    public static bool Is(NVitalDealType kind, int apDamage) => kind == NVitalDealType.None && apDamage == Amount;
}
