namespace Quilbrook.Modes;

/// <summary>The epic gauge and the crystal charge of a chapter are percentages.</summary>
public static class AdventureCharges
{
    public const int FullCharge = 100;
}
