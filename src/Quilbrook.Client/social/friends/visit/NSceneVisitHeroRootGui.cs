namespace Quilbrook.Social;

/// <summary>The screen of a visited player's hero: its card, stats, gear and skills, beside the list of their troops' heroes.</summary>
public partial class NSceneVisitHeroRootGui : NSceneRootGuiBase
{
    public NUpdateCardInstInfo? m_UpdateCardInstInfo;
    public NUpdateAbilityInfo? m_UpdateAbilityInfo;
    public NItemInvenGui? m_ItemInvenGui;
    public NSkillInvenGui? m_SkillInvenGui;
    public Widget? m_Table;
    public Label? m_lbVisitFriend;

    public static NSceneVisitHeroRootGui? sm_Instance => Current<NSceneVisitHeroRootGui>.Instance;

    protected override void OnStart()
    {
        base.OnStart();
        var isFriend = NVisitInven.sm_Instance?.IsFriend == true;
        m_lbVisitFriend?.Text = NUtil.Localize(isFriend ? "Label_Visit_Friend_Hero" : "Label_Visit_User_Hero");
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

    /// <summary>The hero's gear and skills have arrived.</summary>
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

    public void OnClick_PreStage() => NVisitHeroManager.sm_Instance?.ChangeToPreStage();
}
