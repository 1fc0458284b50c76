using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.User;

/// <summary>The lobby's panel with the player's leader, name, level and experience.</summary>
public partial class NUpdateUserInfoGui : Component
{
    public Label? m_TxNickName;
    public Label? m_TxLevel;
    public Label? m_TxCastleLevel;
    public Label? m_LabelUserExpPercent;

    /// <summary>The experience total, which only staff see.</summary>
    public Label? m_TxUserExp;
    public ProgressBar? m_SliderCastlePoint;
    public ProgressBar? m_SliderUserLevel;
    public Sprite? m_MasterCard;
    public Node? mUserExpPos;

    public string UserNickName
    {
        set => m_TxNickName?.Text = value;
    }

    public string UserLevel
    {
        set => m_TxLevel?.Text = value;
    }

    public void UpdateGui()
    {
        var user = NUserInstance.sm_Instance;
        ShowLeader(user);

        m_SliderCastlePoint?.Value = 0;
        m_TxCastleLevel?.Text = "1";
        ShowExperience(user?.UserLevel ?? 0, user?.UserExp ?? 0);
    }

    protected override void OnStart()
    {
        if (mUserExpPos is not null)
            m_TxUserExp?.Node.Position = mUserExpPos.Position;
        UpdateGui();
    }

    private static float Progress(int level, long exp)
    {
        var start = level > 1 ? NDataManager.GetUserLevelExp(level) : 0;
        return exp > start ? (float)(exp - start) / (NDataManager.GetUserLevelExp(level + 1) - start) : 0;
    }

    private void ShowExperience(int level, uint exp)
    {
        // The percentage belongs to the bar: a panel without the bar leaves its label as the layout has it.
        if (m_SliderUserLevel is not null)
        {
            var isMax = level >= NUserInstance.MaxUserLevel;
            var ratio = isMax ? 1 : Progress(level, exp);
            m_SliderUserLevel.Value = ratio;
            m_LabelUserExpPercent?.Text = isMax ? NUtil.Localize("LevelMax") : $"{NEncoder.FloatToStr((int)(ratio * 10000) / 100f)}%";
        }
        m_TxUserExp?.Node.Active = NUserInstance.IsCommander;
        m_TxUserExp?.Text = $"Exp : {NUtil.Grouped(exp)}";
    }

    /// <summary>Shows the portrait of the account's leader for the current screen, where it has one.</summary>
    private partial void ShowLeader(NUserInstance? user);
}
