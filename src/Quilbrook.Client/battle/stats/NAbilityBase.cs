using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>A unit's stat block on the field and the host of its buffs, which hears what happens to the unit and moves it.</summary>
public partial class NAbilityBase : UnitStats<NBuffInstance>
{
    public required NPlayer m_Player;

    protected override IStatUnit Unit => m_Player;

    /// <summary>The pushes and root motion gathered during this frame.</summary>
    public double m_DeltaX,
        m_DeltaY,
        m_DeltaZ;

    /// <summary>Blank skills that stand as the source of item and buff damage.</summary>
    public readonly NSkillInstance m_ItemSkillAd = new(new NSkillData { m_DamageType = NDamageType.Ad });
    public readonly NSkillInstance m_ItemSkillAp = new(new NSkillData { m_DamageType = NDamageType.Ap });

    public bool m_ShowItemEffObj = true;
    public bool m_ForceTargetLock;
    public bool m_LockUpdateBuff;
    public bool m_DebuffNotWork;

    private float m_ProcTime;
    private float m_HpRegen;
    private float m_ManaRegen;
    private bool m_RecoverMove;
    private Vector3 m_RecoverMovePos;

    public ref double DeltaX => ref m_DeltaX;
    public ref double DeltaY => ref m_DeltaY;
    public ref double DeltaZ => ref m_DeltaZ;
    public ref bool ForceTargetLock => ref m_ForceTargetLock;
    public ref bool LockUpdateBuff => ref m_LockUpdateBuff;
    public ref bool DebuffNotWork => ref m_DebuffNotWork;
    public NSkillInstance ItemSkillAd => m_ItemSkillAd;
    public NSkillInstance ItemSkillAp => m_ItemSkillAp;
    public bool ShowItemEffObj => m_ShowItemEffObj;

    /// <summary>Adds to the displacement that is applied at the end of this frame's step.</summary>
    public void Push(Vector3 offset) => (m_DeltaX, m_DeltaY, m_DeltaZ) = (m_DeltaX + offset.X, m_DeltaY + offset.Y, m_DeltaZ + offset.Z);

    protected override void OnStart() => m_BuffTempInst = CreateBuffInstance();

    protected override void OnFrame()
    {
        if (!m_LockUpdateBuff && !BattleStatus.IsBetweenFights && !BattleStatus.IsTutorialPlaying && !BattleStatus.IsFrozen)
        {
            UpdateBuffs();
            m_ProcTime += NUtil.GameDeltaTime;
            if (m_ProcTime >= 1)
            {
                m_ProcTime -= 1;
                ProcessSec();
            }
            EndQueuedBuffs(listedOnly: true);
            ResumeInterruptedMove();
        }
        UpdateMove();
    }

    protected override void OnDestroy() => ClearAblilityEff();

    /// <summary>A hook that the side manager offers to every unit; the real-time battle has no turns to count.</summary>
    public virtual void ProcessTurn() { }

    /// <summary>Regenerates life and mana; runs once per second of battle time.</summary>
    public void ProcessSec()
    {
        if (!BattleStatus.Exists || !m_Player.IsEnabled)
            return;

        var lifeMax = GetTotalLifeMax();
        if (m_Hp < lifeMax && TakeWholePoints(ref m_HpRegen, GetTotalRegenLifeMax()) is > 0 and var life)
            RegenerateLife(life, lifeMax);

        var manaMax = GetTotalManaMax();
        if (m_Mana < manaMax)
            m_Mana = Maths.Clamp(m_Mana + TakeWholePoints(ref m_ManaRegen, GetTotalRegenManaMax()), 0, manaMax);
    }

    /// <summary>Whether a buff drives the regeneration, which is then shown as a number.</summary>
    public bool IsBuffLifeRegen() =>
        FindBuffInst(NBuffType.StrongWill, true) != null
        || FindBuffInst(NBuffType.SuraPotential, true) != null
        || (FindBuffInst(NBuffType.Devil_Regeneration, true) != null && GetDevilEnableState());

    public void UpdateMove()
    {
        if (m_DeltaX == 0 && m_DeltaY == 0 && m_DeltaZ == 0)
            return;
        if (!BattleStatus.IsFrozen)
            m_Player.m_Ai.m_Navi.Move(new Vector3((float)m_DeltaX, (float)m_DeltaY, (float)m_DeltaZ));
        m_DeltaX = m_DeltaY = m_DeltaZ = 0;
    }

    private static int TakeWholePoints(ref float carried, float perSecond)
    {
        carried += perSecond;
        var whole = (int)carried;
        carried -= whole;
        return whole;
    }

    private void RegenerateLife(int amount, long lifeMax)
    {
        var kind = IsBuffLifeRegen() ? NVitalDealType.Recover : NVitalDealType.None;
        m_Player.OnRegenerated();
        if (BattleStatus.IsLiveDuel)
        {
            m_Player.ReportDuelDamage(kind, -amount, 0, notiBuff: false, m_Player, null);
        }
        else
        {
            m_Hp = Maths.Clamp(m_Hp + amount, 0, lifeMax);
            if (kind == NVitalDealType.Recover)
                NGameManager.sm_GameManager?.AddVitalDeal(m_Player, kind, m_Player, amount);
        }
        foreach (var side in BattleStatus.Sides)
            side.AddDeckDamage(m_Player, null, -amount, 0);
    }

    private void RememberMoveInterruptedBy(NBuffInstance buff)
    {
        var ai = m_Player.m_Ai;
        if (m_RecoverMove || ai.m_AiState != NAiState.AiState_Move || (buff.GetEnableState() && buff.GetMoveEnableState()))
            return;
        m_RecoverMove = true;
        m_RecoverMovePos = ai.GetAiStateInfo().m_TarMovePos;
    }

    private void ResumeInterruptedMove()
    {
        if (!m_RecoverMove || !GetEnableState() || !GetMoveEnableState())
            return;
        m_RecoverMove = false;
        m_Player.m_Ai.SetAiState_Move(m_RecoverMovePos);
    }
}
