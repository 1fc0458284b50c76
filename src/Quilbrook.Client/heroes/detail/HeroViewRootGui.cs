using Quilbrook.App;

namespace Quilbrook.Heroes;

/// <summary>
/// A screen that shows one hero on its own: its card, stats, gear and skills. The stand-alone detail and a visited
/// player's hero screen are both one of these, each with its own way back.
/// </summary>
public abstract partial class HeroViewRootGui : NSceneRootGuiBase
{
    public NUpdateCardInstInfo? m_UpdateCardInstInfo;
    public NUpdateAbilityInfo? m_UpdateAbilityInfo;
    public NItemInvenGui? m_ItemInvenGui;
    public NSkillInvenGui? m_SkillInvenGui;
    public Widget? m_Table;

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
}
