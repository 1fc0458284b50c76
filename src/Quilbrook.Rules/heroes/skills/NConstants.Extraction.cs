namespace Quilbrook.Data;

public partial class NConstants
{
    /// <summary>The skills that skill-stone extraction goes through, in order.</summary>
    public static NSKillInstType[] ExtractionTypes =>
        field ??= [
            NSKillInstType.Skill_Leader,
            NSKillInstType.Skill_Active1,
            NSKillInstType.Skill_Active2,
            NSKillInstType.Skill_Ultimate,
            NSKillInstType.Skill_Successor,
        ];
}
