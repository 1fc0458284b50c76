namespace Quilbrook.Modes;

/// <summary>What replies change on the death temple's screen, or on its record's panel: the season, the run and the rankings.</summary>
public interface ISurvivalScreen
{
    void UpdateGuiBySurvivalInfo();
}
