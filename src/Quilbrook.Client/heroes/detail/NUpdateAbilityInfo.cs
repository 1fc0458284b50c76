using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Heroes;

/// <summary>The stat panel: a unit's base values, what its buffs add, and the totals. It follows the unit once a second.</summary>
public partial class NUpdateAbilityInfo : NGuiBase
{
    private const int StatHelp = 14;
    private const float RefreshInterval = 1;

    /// <summary>Opened by the help button where the policy names no help page.</summary>
    public Template? m_AbilityHelp;

    /// <summary>The totals of life and mana are preceded by what is left of them.</summary>
    public bool m_IncludeCurrent;
    public Label? TxName;
    public Label? TxLevel;
    public Label? TxEnhance;

    /// <summary>Moves to the marker of the main stat of the hero's job.</summary>
    public Node? m_effAbilityPoint;
    public Node? m_PointStr;
    public Node? m_PointInt;
    public Node? m_PointAgi;

    private float m_ProcTime;

    public void StartUpdateGuiCo()
    {
        if (Node.ActiveInHierarchy)
            StartRoutine(UpdateGuiCo());
    }

    public void OnClick_OepnAbilityHelp()
    {
        if (!NHelpInven.OpenWebHelp(StatHelp))
            NManagerBase.sm_BaseInstance?.PushDialog(m_AbilityHelp);
    }

    /// <summary>Whether the panel follows its unit once a second.</summary>
    protected virtual bool FollowsUnit => true;

    protected override void OnFrame()
    {
        if (!FollowsUnit || m_Ability is null || (m_ProcTime += Clock.RealDelta) < RefreshInterval)
            return;
        m_ProcTime = 0;
        StartUpdateGuiCo();
    }

    private void DrawHero(NCardInstance hero)
    {
        var plus = hero.GetCardEnhance() > 0 ? $"[00ff00]+{hero.GetCardEnhance()}" : "";
        TxName?.Text = hero.GetCardName();
        TxLevel?.Text = $"[FFA300]Lv.{hero.LevelNoLimit}{plus}";
        TxEnhance?.Text = plus == "" ? "" : $"{plus}[ffffff]";

        var mainStat = hero.GetJobType() switch
        {
            NJobType.Warrior => m_PointStr,
            NJobType.Mage => m_PointInt,
            NJobType.Hunter => m_PointAgi,
            _ => null,
        };
        if (mainStat is null || m_effAbilityPoint is not { } effect)
            return;
        effect.SetParent(mainStat, keepWorld: false);
        (effect.Active, effect.LocalPosition) = (true, Vector3.Zero);
    }
}
