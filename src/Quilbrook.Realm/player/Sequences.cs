namespace Quilbrook.Realm;

/// <summary>Issues the numbers of heroes and items, which are unique over all accounts.</summary>
public sealed class Sequences
{
    /// <summary>Units summoned in a battle take their numbers from below this.</summary>
    public ulong NextHero = 1_000_000;
    public ulong NextItem = 1;
}
