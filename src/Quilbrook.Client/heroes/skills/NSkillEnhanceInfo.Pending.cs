namespace Quilbrook.Heroes;

public partial class NSkillEnhanceInfo : Component
{
    public NSkillInstance? SkillInst { get; set; }
}
