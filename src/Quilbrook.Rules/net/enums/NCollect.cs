namespace Quilbrook.Net;

/// <summary>What a collection asks for: heroes in the troop, in the library, or in the books.</summary>
public enum NCollect
{
    None,
    TroopIn,
    Collect,
    Collect_Book,
    Max,
}
