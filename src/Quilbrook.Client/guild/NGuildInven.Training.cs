using static Quilbrook.Data.NConstantsCS.GuildLaboratory;

namespace Quilbrook.Guild;

public partial class NGuildInven
{
    /// <summary>The experience of one block of training, by the level of the laboratory.</summary>
    public static float GetLabAbility_Training_ExpPerTime(int level) =>
        (int)(ABILITY_TRAINING_EXP_BASE * (ABILITY_TRAINING_EXP_Add + (ABILITY_TRAINING_EXP_MUL * level)));
}
