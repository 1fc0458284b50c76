namespace Quilbrook.Modes;

public partial class NArenaInven : Component
{
    public static NArenaInven? sm_Instance => Current<NArenaInven>.Instance;

    public NArenaInfo? m_ArenaInfo;
}
