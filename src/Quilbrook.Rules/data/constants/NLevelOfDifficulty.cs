namespace Quilbrook.Data;

/// <summary>The difficulty of a stage.</summary>
public enum NLevelOfDifficulty
{
    Easy,
    Normal,
    Epic,
    Hell,
    Max,
}
