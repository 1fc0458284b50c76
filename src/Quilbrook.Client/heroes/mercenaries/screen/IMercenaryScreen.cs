namespace Quilbrook.Heroes;

/// <summary>What replies change on the mercenaries' dialog.</summary>
public interface IMercenaryScreen
{
    void UpdateLastFrame();

    void SetHireSelectMercenary(NMercenaryInfo? offer);

    void ClearRegistSelectMercenary();

    void ClearHireSelectMercenary();

    /// <summary>Asks for one level again at the next enhancement.</summary>
    void ResetEnhanceSteps();
}
