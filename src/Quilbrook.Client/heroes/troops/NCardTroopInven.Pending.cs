/*
 * Keeps one hero dictionary per component, reached through the current instance.
 */
namespace Quilbrook.Heroes;

public partial class NCardTroopInven : Component
{
    public static NCardTroopInven? sm_Instance => Current<NCardTroopInven>.Instance;

    public NTroopsNo SelectedTroopsNo { get; set; }

    public readonly NTroopDic m_TroopDic = new();
}
