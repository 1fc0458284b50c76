using Quilbrook.App;
using Quilbrook.Battle;

namespace Quilbrook.Modes;

/// <summary>Names the defence troop that the attacker now faces.</summary>
public partial class NPanelInvadeIntroGui : NPanelGuiBase
{
    public Label? m_txInvadeIntro;

    public override void UpdatePanelGuiText() =>
        m_txInvadeIntro?.Text = NUtil.Localize(
            NEnemyManager.CurrentWave is >= 0 and <= 2 and var wave ? $"Label_Invade_Troop_{wave + 1}" : "Label_Invade"
        );
}

/// <summary>How far the attack got: a mark for each troop beaten and the caption of that result. It then hands over to the reward.</summary>
public partial class NPanelInvadeClearGui : Component
{
    public Node?[] m_GradeObjList = [];
    public Node?[] m_GradeLabelObjList = [];

    protected override void OnStart()
    {
        var beaten = NEnemyManager.sm_Instance is null ? 0 : NEnemyManager.CurrentWave;
        foreach (var (index, mark) in m_GradeObjList.Index())
            mark?.Active = index < beaten;
        foreach (var caption in m_GradeLabelObjList)
            caption?.Active = false;
        if ((uint)beaten < (uint)m_GradeLabelObjList.Length)
            m_GradeLabelObjList[beaten]?.Active = true;
    }

    /// <summary>Called by the panel's template at the end of its show.</summary>
    public void DestroySelf()
    {
        Node.Destroy();
        NGameManager.sm_GameManager?.SetGameState(NGameState.NGameState_GameReward);
    }
}

/// <summary>One button that moves the battle on.</summary>
public partial class NPanelInvadeOver : NGuiBase
{
    public void OnClick_Ok() => NGameManager.sm_GameManager?.ChangeToNext(false);
}

/// <summary>The invasion's result: the time, how far the attack got and the ore it brought home, with the battle's rewards.</summary>
public partial class NPanelInvadeRewardGui : NPanelRewardGui
{
    public NUINumberCounter? m_InvadeProgress;
    public NUINumberCounter? m_InvadeGoldOre;
    public NUINumberCounter? m_InvadeFlag;
    public Label? m_TxInvadeDesc;
    public SoundClip? m_WinSound;
    public SoundClip? m_LoseSound;

    public override void Set_Result()
    {
        NAudioManager.sm_Instance?.PlayMusic(Result?.m_Success == true ? m_WinSound : m_LoseSound);
        Set_GameTimerGui();
        Set_InvadePointGui();
        Set_RewardGoldGui();
        StartRoutine(Set_RewardListGui());
        StartRoutine(Set_Next());
    }

    public virtual void Set_InvadePointGui()
    {
        var result = Result;
        m_InvadeProgress?.Number = result?.InvadeClearStep ?? 0;
        m_InvadeGoldOre?.Number = result?.InvadeLastPoint ?? 0;
        m_TxInvadeDesc?.Text = "";
        if (result is { InvadeLastPoint: 0 } && NInvadeInven.sm_Instance is { } store && store.m_Gold_Ore >= store.GetGoldOreStorageMax())
            m_TxInvadeDesc?.Text = NUtil.Localize("Label_Invade_Already_GoldOre_Max");
    }
}
