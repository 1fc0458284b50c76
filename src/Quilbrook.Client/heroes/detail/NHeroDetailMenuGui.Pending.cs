namespace Quilbrook.Heroes;

public partial class NHeroDetailMenuGui : NGuiBase
{
    public static NHeroDetailMenuGui? sm_Instance => Current<NHeroDetailMenuGui>.Instance;

    public NSkillInvenGui? m_SkillInvenGui;

    public void UpdateSkillExtra() { }
}
