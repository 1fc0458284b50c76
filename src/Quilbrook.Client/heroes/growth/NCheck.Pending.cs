/*
 * This static overload answers false for every pick, so it opens no box.
 */
namespace Quilbrook.Heroes;

public partial class NCheck : Component
{
    public static bool Check_Hero_Use(
        List<NCardInstance> heroes,
        CheckHeroAction action,
        object target,
        string method,
        AskOption[] removeOptions
    ) => false;
}
