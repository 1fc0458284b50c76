using Quilbrook.App;
using Quilbrook.Battle;

namespace Quilbrook.Guild;

/// <summary>How well a guild invasion went: of three marks, one fewer for each unit left on the enemy side, and the caption of that grade. It then hands over to the reward.</summary>
public partial class NPanelGuildInvadeClearGui : Component
{
    /// <summary>The most enemies that a guild invasion fields, so that a clean sweep is grade 3.</summary>
    private const int FullGrade = 3;

    /// <summary>The grade marks and captions, from the lowest grade up.</summary>
    public Node?[] m_GradeObjList = [];
    public Node?[] m_GradeLabelObjList = [];

    protected override void OnStart() => UpdateGuildInvadeClearGui();

    public void UpdateGuildInvadeClearGui()
    {
        var grade = NEnemyManager.sm_Instance is { } enemies ? Math.Max(FullGrade - enemies.m_PlayerList.Count, 0) : 0;
        var marks = grade > m_GradeObjList.Length ? m_GradeObjList.Length - 1 : grade;
        foreach (var (index, mark) in m_GradeObjList.Index())
            mark?.Active = index < marks;
        foreach (var caption in m_GradeLabelObjList)
            caption?.Active = false;
        // A grade past the last caption shows the last one.
        if (m_GradeLabelObjList.Length > 0)
            m_GradeLabelObjList[Math.Min(grade, m_GradeLabelObjList.Length - 1)]?.Active = true;
    }

    /// <summary>Called by the panel's template at the end of its show.</summary>
    public void DestroySelf()
    {
        Node.Destroy();
        NGameManager.sm_GameManager?.SetGameState(NGameState.NGameState_GameReward);
    }
}

/// <summary>The damage that a guild invasion dealt, and the way on.</summary>
public partial class NPanelGuildInvadeRewardGui : NGuiBase
{
    public NUINumberCounter? m_Damage;

    public static NPanelGuildInvadeRewardGui? sm_Instance => Current<NPanelGuildInvadeRewardGui>.Instance;

    protected override void OnStart()
    {
        base.OnStart();
        UpdateGuildInvadeRewardGui();
    }

    /// <summary>Shows the damage at once, without counting up to it.</summary>
    public void UpdateGuildInvadeRewardGui()
    {
        if (m_Damage is null)
            return;
        m_Damage.m_Number = NStageInstance.sm_Instance?.ResultGameData.Guild_Invade_Damage ?? 0;
        m_Damage.SetText(NUtil.Grouped(m_Damage.m_Number));
    }

    public void OnClick_NextStage() => NGameManager.sm_GameManager?.ChangeToNext(true);
}
