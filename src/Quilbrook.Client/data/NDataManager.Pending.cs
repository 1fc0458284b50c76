namespace Quilbrook.Data;

public partial class NDataManager : Component
{
    public static NDataManager? sm_Instance => Current<NDataManager>.Instance;

    public NSecurityData? SecurityData => null;

    public NPolicyData? m_PolicyData;
}
