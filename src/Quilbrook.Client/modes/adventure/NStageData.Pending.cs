/*
 * Gives null as the scene path for every index.
 */
namespace Quilbrook.Modes;

public partial class NStageData
{
    public string? GetStageScenePath(int index) => null;
}
