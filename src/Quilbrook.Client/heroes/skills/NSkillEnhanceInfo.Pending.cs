/*
 * Declares the slot's skill, player and hero as plain properties that store what they are given.
 */
namespace Quilbrook.Heroes;

public partial class NSkillEnhanceInfo : Component
{
    public NSkillInstance? SkillInst { get; set; }

    public NPlayer? Player { get; set; }

    public NCardInstance? CardInst { get; set; }
}
