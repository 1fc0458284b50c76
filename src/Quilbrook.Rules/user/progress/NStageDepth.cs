namespace Quilbrook.User;

/// <summary>The modes whose progress is kept as the index of the highest stage cleared.</summary>
public enum NStageDepth
{
    Adventure,
    Infinity,
    Dragon,
    DeathTower,
    Story,
    Event,
}
