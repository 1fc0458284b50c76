namespace Quilbrook.Modes;

/// <summary>An invasion base's state: at peace, open to invaders after its owner has invaded, or shielded.</summary>
public enum InvadeState
{
    Peace,
    Invade,
    Shield,
}
