using Quilbrook.App;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.User;

/// <summary>The switches of a battle: pause, speed, automatic skills and repeated play.</summary>
public partial class NGameOption : Component
{
    private bool _autoSkill;

    public static NGameOption? sm_Instance => Current<NGameOption>.Instance;

    public bool GamePause
    {
        get;
        set
        {
            field = value;
            NSession.TimeScale =
                value ? 0
                : NSession.sm_Session?.m_SceneStage == NSceneStage.SceneStage_Game ? GameAcceleration()
                : GameSetting.DefAcceleration;
        }
    }

    /// <summary>The faster speed. While a tactical command is being given, the change waits until that ends.</summary>
    public bool Acceleration
    {
        get;
        set
        {
            field = value;
            if (UserBattle.TacticsIdle())
                NSession.TimeScale = GameAcceleration();
            NConfigManager.GameAcceleration = value;
        }
    }

    public bool AutoSkill
    {
        get => _autoSkill;
        set => NConfigManager.GameAuto = _autoSkill = value;
    }

    public bool GameRepeat { get; set; }

    /// <summary>Switches automatic skills for this battle only.</summary>
    public void SetAutoSkill(bool autoSkill) => _autoSkill = autoSkill;

    /// <summary>The time scale that the battle should run at now.</summary>
    public float GameAcceleration()
    {
        var speed = Acceleration
            ? GameSetting.Acceleration + (NUserInstance.IsCommander ? GameSetting.AccelerationQA : 0)
            : GameSetting.DefAcceleration;
        return UserBattle.UltimateRush() ? speed + GameSetting.AddUltiAcceleration : speed;
    }
}
