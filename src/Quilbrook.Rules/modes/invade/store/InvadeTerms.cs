namespace Quilbrook.Modes;

/// <summary>
/// What the invasion store names and the realm answers in: the state of a base. The store is one of these, so its members
/// read as the store's own.
/// </summary>
public abstract class InvadeTerms : Component
{
    public enum InvadeState
    {
        Peace,
        Invade,
        Shield,
    }
}
