namespace Quilbrook.Events;

public partial class NPostInven : Component
{
    public static NPostInven? sm_Instance => Current<NPostInven>.Instance;

    public bool m_PostDirty;

    public bool m_NewPostFromServer;
}
