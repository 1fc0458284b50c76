namespace Quilbrook.Battle;

public partial class NGameManager : NManagerBase
{
    public static NGameManager? sm_GameManager => Current<NGameManager>.Instance;

    public NGameMode GetGameMode() => NGameMode.None;

    public virtual void OnGameExitGame() { }

    public static NGameManager? sm_Instance => Current<NGameManager>.Instance;

    public void SetLightShader(bool on) { }

    public NGameState m_GameState;

    public float m_HiperAccelerationTime;

    public WealthType GetWealthByMode() => WealthType.None;
}
