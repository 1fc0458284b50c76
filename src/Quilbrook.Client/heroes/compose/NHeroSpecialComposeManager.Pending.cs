/*
 * Finds the current special compose manager and holds a selected character; StartDirection has an
 * empty body.
 */
namespace Quilbrook.Heroes;

public partial class NHeroSpecialComposeManager : NManagerBase
{
    public static NHeroSpecialComposeManager? sm_Instance => Current<NHeroSpecialComposeManager>.Instance;

    public void StartDirection() { }

    public NPlayer? m_SelectCharacter;
}
