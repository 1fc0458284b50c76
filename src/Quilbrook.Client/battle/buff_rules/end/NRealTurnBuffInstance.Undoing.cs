namespace Quilbrook.Battle;

// Giving a unit back what a buff took from it.
public partial class NRealTurnBuffInstance
{
    private void Reveal()
    {
        if (Owner.m_TeamFlag == NTeamFlag.User)
            RestoreLook(Owner);
        else
            Owner.SetRenderModel(true);
    }
}
