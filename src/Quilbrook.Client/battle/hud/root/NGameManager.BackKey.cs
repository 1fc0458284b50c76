namespace Quilbrook.Battle;

public partial class NGameManager
{
    /// <summary>Goes on through the results, steps back through the tactical mode, or else pauses. Cut scenes take the key before it gets here.</summary>
    public override void OnBackKey()
    {
        if (NGameRewardDirectGui.sm_Instance is { } presentation)
            presentation.OnNextSignal();
        else if (NPanelGameOver.sm_Instance is { } gameOver)
            gameOver.OnNextSignal();
        else if (NPanelRewardGui.sm_Instance is { } result)
            result.OnClick_RewardNext();
        else if (IsTacticalScreenOpen)
            NTacticalSystemGui.sm_Instance?.StepBack();
        else
            Hud?.OnClick_GamePause();
    }
}
