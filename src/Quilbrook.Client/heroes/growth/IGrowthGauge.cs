namespace Quilbrook.Heroes;

/// <summary>What the presentation of a growth asks of the screen that counts the materials into its bar.</summary>
public interface IGrowthGauge
{
    /// <summary>Whether the last preview promised a growth, so that the presentation ends on the result.</summary>
    bool EnhanceSuccess { get; }

    /// <summary>Fades to the presentation and puts the bar where the hero stood before the answer.</summary>
    void DirectStart();

    /// <summary>Fades back, and makes the screen ready for the next growth.</summary>
    void DirectEnd();
}
