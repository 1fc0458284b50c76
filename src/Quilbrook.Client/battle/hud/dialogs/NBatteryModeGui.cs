/*
 * Covers the battle with a dark status screen while cameras, sound and frame rate are turned down.
 * OnCreate notes the frame rate before OnStart lowers it; OnFrame then keeps the current camera
 * off and refreshes the health bar and the caption. Sliding to the end calls Stop, which also
 * clears the run's battery flag, whereas the end of play calls StopBatteryModeGui directly and
 * leaves that flag as it is. OnDestroy gives back frame rate and sound.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.User;

namespace Quilbrook.Battle;

/// <summary>A dark, silent screen at a low frame rate, under which the battle goes on undrawn. A slide to the end leaves it.</summary>
public partial class NBatteryModeGui : NGuiBase
{
    private const int UnlockingStage = 10;
    private const int SavingFrameRate = 10;
    private const float HealthyShare = 0.7f;
    private const float PressedAlpha = 0.1f;

    public required Sprite m_SpMark;
    public required Label m_TxGame,
        m_TxStopGame,
        m_lbPause;
    public required ProgressBar m_SlHp;
    public required Slider m_STUSlider;

    /// <summary>The words on the slide bar, which dim while it is held.</summary>
    public required Widget m_SlideHint;

    /// <summary>How fast the released bar runs back, in lengths a real second.</summary>
    public float m_MoveSpeed = 1;

    private int m_PreFrame;
    private bool m_IsDrag;
    private State m_State;
    /// <summary>
    /// The camera switched off last, kept so that closing can switch it on again even if it is not
    /// the main one.
    /// </summary>
    private Camera? darkened;

    /// <summary>
    /// The order must match the labels in UpdateText, which picks one by this number.
    /// </summary>
    private enum State
    {
        Ing,
        Stop,
        Pause,
    }

    public static NBatteryModeGui? sm_Instance => Current<NBatteryModeGui>.Instance;

    /// <summary>
    /// Between the battles of a repeated run the reward state does not count as the end, so the
    /// saver stays open.
    /// </summary>
    private static bool IsPlayOver =>
        NGameManager.sm_GameManager is { m_GameState: >= NGameState.NGameState_GameReward } && !RepeatPlay.IsRunning;

    /// <param name="showWarning">Says why when the saver is still locked.</param>
    public static void Open(bool showWarning)
    {
        if (sm_Instance is not null)
            return;
        // Only a definite false locks the saver: without a user instance the comparison is null !=
        // false, which is true.
        if (NUserInstance.sm_Instance?.IsClearStage(UnlockingStage) != false)
        {
            Dialogs.Create<NBatteryModeGui>(NConstants.NBatteryModeGui_Path);
            NRepeatGameInven.sm_Instance?.BatteryMode = true;
        }
        else if (showWarning)
        {
            NOkMessageBox.Notify("Usage_BatteryMode");
        }
    }

    public static void On_Press(Widget? widget) => Dim(widget, PressedAlpha);

    public static void On_Relese(Widget? widget) => Dim(widget, 1);

    /// <summary>Leaves the saver, also for the further battles of a run.</summary>
    public void Stop()
    {
        NRepeatGameInven.sm_Instance?.BatteryMode = false;
        StopBatteryModeGui();
    }

    public void StopBatteryModeGui()
    {
        // Several paths can end the saver, and the flag lets the first one do the work. It also
        // stops OnFrame from darkening the camera again before the dialog is gone.
        if (m_WillClose)
            return;
        NUtil.GetMainCamera()?.Enabled = true;
        darkened.Live?.Enabled = true;
        NSceneGameRootGui.sm_Instance?.m_AutoBatteryTime = 0;
        NConfigManager.RenderFrame = m_PreFrame;
        OnClick_Close();
        m_WillClose = true;
    }

    public void OnNotify_Slider(Slider slider)
    {
        if (slider.Value >= 1)
            Stop();
    }

    public void OnPressForeground(bool pressed)
    {
        m_IsDrag = pressed;
        if (pressed)
            On_Press(m_SlideHint);
        else
            On_Relese(m_SlideHint);
    }

    protected override void OnCreate() => m_PreFrame = NConfigManager.RenderFrame;

    protected override void OnStart()
    {
        base.OnStart();
        BackKey.Take(this, BackKeyRank.BatterySaver, Stop);
        NAudioManager.sm_Instance?.SkipSound = true;
        NConfigManager.RenderFrame = SavingFrameRate;
        UpdateDeckHp();
    }

    protected override void OnFrame()
    {
        if (IsPlayOver)
            StopBatteryModeGui();
        if (!m_WillClose)
        {
            UpdateTurnOffCamera();
            UpdateDeckHp();
        }
        // Compares the noted state with the pointer itself, so a press or release that brought no
        // event is still caught, and the hint dims or brightens accordingly.
        if (m_IsDrag != (GuiPointer.Pressed == m_STUSlider.Node))
            OnPressForeground(!m_IsDrag);
        // At a speed of 1, a bar let go at 0.5 is back at 0 after half a real second.
        if (!m_IsDrag)
            m_STUSlider.Value = Maths.Clamp01(m_STUSlider.Value - m_MoveSpeed * Clock.RealDelta);
        UpdateText();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Repeats the restoring for a dialog that is destroyed without StopBatteryModeGui; after a
        // normal close it writes the same value again.
        NConfigManager.RenderFrame = m_PreFrame;
        NAudioManager.sm_Instance?.SkipSound = false;
    }

    private static void Dim(Widget? widget, float alpha)
    {
        if (widget is not { Node.Active: true })
            return;
        if (widget.Node.Get<TweenAlpha>() is { } fade)
            fade.PlayTo(alpha);
        else
            widget.Alpha = alpha;
    }

    /// <summary>Every frame, because the battle may change cameras.</summary>
    private void UpdateTurnOffCamera()
    {
        if (NUtil.GetCurrentCamera() is { Enabled: true } camera)
            (darkened, camera.Enabled) = (camera, false);
    }

    private void UpdateDeckHp()
    {
        if (NDeckManager.sm_Instance is not { m_PlayerList: [_, ..] records })
            return;
        // Added in a plain loop: a sum of longs by a selector compiled the checked conversion it adds through on the main thread.
        var (life, most) = (0L, 0L);
        // Fallen heroes count in neither sum: with one hero at 300 of 500 and another fallen, the
        // share is 0.6, not 0.3.
        foreach (var record in records)
            if (record.m_Player.IsAlive && record.m_DeckSlot is >= 1 and <= (int)NConstantsCS.Troops.Troop_Member_Max)
                (life, most) = (life + record.m_Player.m_Ability.Hp, most + record.m_Player.m_Ability.GetTotalLifeMax());
        var share = NVitalGauge.Share(life, most);
        m_State = share > 0 ? State.Ing : State.Stop;
        // The mark is white from 0.7 upwards and red below, deeper as health falls: a share of 0.5
        // gives (1, 0.5, 0.5).
        m_SpMark.Color = share >= HealthyShare ? Color.White : new(1, share, share);
        m_SlHp.Value = share;
    }

    private void UpdateText()
    {
        // Runs after UpdateDeckHp in the frame, which would otherwise overwrite the pause with a
        // state taken from health.
        if (NGamePauseDlg.sm_Instance is not null)
            m_State = State.Pause;
        NUtil.ShowOnly([m_TxGame.Node, m_TxStopGame.Node, m_lbPause.Node], (int)m_State);
    }
}
