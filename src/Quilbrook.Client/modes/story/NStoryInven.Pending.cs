/*
 * Answers with fixed results: no request to wait for, and no progress record.
 */
namespace Quilbrook.Modes;

public partial class NStoryInven : Component
{
    public static NStoryInven? sm_Instance => Current<NStoryInven>.Instance;

    public bool Request_AdventureStoryInfo() => false;

    public NetStoryInfo? FindStoryInfo(int storyIndex) => null;
}
