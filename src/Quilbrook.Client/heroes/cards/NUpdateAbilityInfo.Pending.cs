namespace Quilbrook.Heroes;

public partial class NUpdateAbilityInfo : Component
{
    public NAbilityBase? Ability { get; set; }

    public void StartUpdateGuiCo() { }
}
