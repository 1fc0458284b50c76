namespace Quilbrook.Heroes;

/// <summary>An occasion on which a hero shows an emotion.</summary>
public enum NEmotion
{
    None,
    IdleTalk,
    PartnerDie,
    PartnerIn,
    ClearWave,
    Go,
    Fear,
    Max,
}
