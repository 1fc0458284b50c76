namespace Quilbrook.Modes;

/// <summary>What replies change on a tier's ranking.</summary>
public interface IBabelRanks
{
    void UpdateGui();
}
