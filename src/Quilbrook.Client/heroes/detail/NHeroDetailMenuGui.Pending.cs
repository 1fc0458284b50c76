/*
 * Declares the growth menu's tab numbers, its current instance and its skill inventory; its
 * methods have empty bodies, so calling them changes nothing.
 */
namespace Quilbrook.Heroes;

public partial class NHeroDetailMenuGui : NGuiBase
{
    public static NHeroDetailMenuGui? sm_Instance => Current<NHeroDetailMenuGui>.Instance;

    public NSkillInvenGui? m_SkillInvenGui;

    public void UpdateSkillExtra() { }

    public enum eMenu
    {
        Grow,
        Item,
        Skill,
        Max,
    }

    public void Init(NCardInstance hero, NPlayer? model) { }

    public void PeriodCheck() { }

    public void SetPeriodFrame(bool show) { }

    public void ShowMenu(eMenu menu) { }
}
