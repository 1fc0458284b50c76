/*
 * Holds the graph's ability source, which is null until one is set.
 */
namespace Quilbrook.Heroes;

public partial class NAbilityGraph : Component
{
    public NAbilityBase? Ability { get; set; }
}
