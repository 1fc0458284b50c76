namespace Quilbrook.Heroes;

/// <summary>
/// The stats of a unit as an upgrade will leave it, each with what it gains over the unit as it is now. A stat that falls
/// shows no gain.
/// </summary>
public partial class NAfterAbilityInfo : NUpdateAbilityInfo
{
    protected override bool FollowsUnit => false;
}
