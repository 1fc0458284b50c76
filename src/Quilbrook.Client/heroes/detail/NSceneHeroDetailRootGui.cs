namespace Quilbrook.Heroes;

/// <summary>The screen of the stand-alone hero detail: the hero's card, stats, gear and skills.</summary>
public partial class NSceneHeroDetailRootGui : NSceneRootGuiBase
{
    public static NSceneHeroDetailRootGui? sm_Instance => Current<NSceneHeroDetailRootGui>.Instance;

    public NUpdateCardInstInfo? m_UpdateCardInstInfo;
    public NUpdateAbilityInfo? m_UpdateAbilityInfo;
    public NItemInvenGui? m_ItemInvenGui;
    public NSkillInvenGui? m_SkillInvenGui;
    public Widget? m_Table;
    public Label? m_lbBack;

    protected override void OnStart()
    {
        base.OnStart();
        m_lbBack?.Text = NUtil.Localize("Lb_DetailView");
    }

    public void SetItemInvenCardInst(NCardInstance? hero)
    {
        if (hero is null)
            return;
        m_UpdateCardInstInfo?.Card_Inst = hero;
        if (m_ItemInvenGui is { } gear)
        {
            gear.CardInst = hero;
            gear.ReflashHeroInfo();
            gear.ReflashItemInven();
        }
    }

    public void SetSkillInvenPlayer(NPlayer? unit)
    {
        if (unit is null)
            return;
        m_UpdateAbilityInfo?.Ability = unit.m_Ability;
        if (m_SkillInvenGui is { } skills)
        {
            skills.Player = unit;
            skills.UpdateSkillInvenGui();
        }
    }

    public void UpdateDetailPlayer()
    {
        if (m_SkillInvenGui?.Player is not null)
            m_SkillInvenGui.UpdateSkillInvenGui();
        if (m_ItemInvenGui?.CardInst is not null)
        {
            m_ItemInvenGui.ReflashHeroInfo();
            m_ItemInvenGui.ReflashItemInven();
        }
    }

    public void OnClick_PreStage() => NHeroDetailManager.sm_Instance?.ChangeToPreStage();
}
