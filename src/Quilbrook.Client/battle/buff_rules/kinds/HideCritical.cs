namespace Quilbrook.Battle;

public partial class NRealTurnBuffInstance
{
    /// <summary>The hiding took the player's control, and gives it back when it ends.</summary>
    private bool _locksControl;

    /// <summary>The critical hiding fades its wearer out, lying in wait, until its first base attack springs it.</summary>
    internal static class HideCritical
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, stance) =>
            {
                if (NCineConfig.sm_Instance != null)
                    buff.LieInWait();
                else
                    buff.Label(stance);
            },
            BeforeDealing = static (buff, ref hit) =>
            {
                if (hit.IsBase)
                    buff.Expire();
            },
            End = static buff => buff.SpringFromHiding(),
        };
    }

    private void LieInWait()
    {
        Fade(Owner);
        (m_BuffPhase, _locksControl, Ai.m_LockControl) = (2, !Ai.m_LockControl, true);
        Ai.SetAiState_None();
    }

    private void SpringFromHiding()
    {
        Ai.m_LockBaseAttack = false;
        if (_locksControl)
            Ai.m_LockControl = _locksControl = false;
        RestoreLook(Owner);
        PlayFollowUp(Owner);
    }
}
