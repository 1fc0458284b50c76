using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Modes;

/// <summary>Runs the daily dungeon's scene, and holds the dungeon and the difficulty that the player has chosen.</summary>
public partial class NDailyDungeonManager : MapSceneManager, IDailyScene
{
    public const string RootGui_Path = "bundle/gui/daily/NSceneDailydungeonRootGui_Global";

    public required Template m_StartDailyGamePrefab;
    public readonly DailyDungeonData m_SendData = new();

    private byte m_PlayCount;

    public static NDailyDungeonManager? sm_Instance => Current<NDailyDungeonManager>.Instance;

    public DailyDungeonData SendData => m_SendData;

    /// <summary>Today's starts, as the server last counted them.</summary>
    public ref byte PlayCount => ref m_PlayCount;

    /// <summary>The midnight from which a free start is there: the last one, or the next when today's is spent.</summary>
    public DateTime m_RemainTimer { get; private set; }

    public bool CanFreeStart => NUserInstance.sm_Instance is { Daily: not 0 };

    /// <summary>The chosen dungeon is today's.</summary>
    public bool IsDayOfWeak => m_SendData.m_selectDaily?.DayOfWeek == NSession.TimeNow.DayOfWeek;

    public int GetUseRuby() =>
        m_SendData.GetSeleteStageData() is { } stage ? (int)NDailyDungeonData.RubyPrice(stage.m_LevelOfDifficulty, IsDayOfWeak) : 0;

    /// <summary>Takes the server's word on today's free start.</summary>
    public void RemainTimer(bool canFreeStart)
    {
        if (NSceneDailyDungeonRootGui.sm_Instance is not { } screen)
            return;
        var midnight = NSession.TimeNow.Date;
        NUserInstance.sm_Instance?.BaseInfo.daily_update_time = midnight;
        m_RemainTimer = canFreeStart ? midnight : midnight.AddDays(1);
        if (HasTopMenu())
            NUserInstance.sm_Instance?.Daily = Convert.ToUInt32(canFreeStart);
        screen.Init_DailyObject();
    }

    public virtual void OpenStartDailyGameDlg(NStageData? stage)
    {
        if (NStartDailyGameDlg.sm_Instance is not null)
            return;
        if (stage is null)
        {
            NOkMessageBox.Notify("Message_Adventure_0001");
            return;
        }
        NStartDailyGameDlg.sm_TryStageData = stage;
        PushDialog(m_StartDailyGamePrefab);
    }

    public void ChangeToLobby() => ChangeToPoppedStageOrLobby();

    public override void OnBackKey() => ChangeToLobby();

    protected override void OnCreate()
    {
        m_MainGuiPath = RootGui_Path;
        base.OnCreate();
    }

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_Daily);
        base.OnStart();
        NDailyInven.sm_Instance?.Request_DailyDungeonInfo();
        NUserInstance.sm_Instance?.ProcessTutorial();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        NDailyInven.sm_Instance?.CheckChangeDay();
    }

    /// <summary>The player's choice.</summary>
    public sealed class DailyDungeonData
    {
        public NDailyDungeonData? m_selectDaily;

        /// <summary>Also the position in the dungeon's list of stages.</summary>
        public NLevelOfDifficulty m_Difficulty;

        public NDailyDungeonStageData? GetStageData() => m_selectDaily?.stageData.ElementAtOrDefault((int)m_Difficulty);

        public NStageData? GetSeleteStageData() => GetStageData()?.Stage;
    }

    /// <summary>Whether the top menu is up, which shows the free start that the account counts.</summary>
    private static partial bool HasTopMenu();
}
