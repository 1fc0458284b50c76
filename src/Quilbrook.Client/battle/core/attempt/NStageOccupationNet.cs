namespace Quilbrook.Battle;

/// <summary>Who holds a stage of the temple.</summary>
public sealed class NStageOccupationNet
{
    public int stage_index;
    public int occupation;
    public bool attacked;
}
