/*
 * Gives access to the current practice manager and its enemy heroes.
 */
namespace Quilbrook.Modes;

public partial class NPracticeManager : NRealTurnGameManager
{
    public static NPracticeManager? sm_Instance => Current<NPracticeManager>.Instance;

    public List<NCardInstance> m_EnemyDeckList = [];
}
