namespace Quilbrook.Battle;

public partial class NGameManager
{
    /// <summary>Steps back through the tactical mode, or else pauses. Cut scenes and results take the key before it gets here.</summary>
    public override void OnBackKey()
    {
        if (IsTacticalScreenOpen)
            NTacticalSystemGui.sm_Instance?.StepBack();
        else
            Hud?.OnClick_GamePause();
    }
}
