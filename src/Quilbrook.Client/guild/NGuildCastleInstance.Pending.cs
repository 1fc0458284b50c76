namespace Quilbrook.Guild;

public partial class NGuildCastleInstance
{
    public NTroopDic m_TroopDic = new();

    public NFormationType GetDeckCampType(int gate) => NFormationType.FormationType_32;
}
