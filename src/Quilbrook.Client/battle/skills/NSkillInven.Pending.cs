/*
 * Creates a blank skill instance that has no row yet.
 */
namespace Quilbrook.Battle;

public partial class NSkillInven : Component
{
    public static NSkillInstance CreateSkillInstance() => new();
}
