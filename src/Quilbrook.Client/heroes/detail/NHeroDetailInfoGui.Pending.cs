namespace Quilbrook.Heroes;

public partial class NHeroDetailInfoGui : NGuiBase
{
    public static NHeroDetailInfoGui? sm_Instance => Current<NHeroDetailInfoGui>.Instance;

    public void Init(NCardInstance? hero, NPlayer? model) { }

    public void UpdateDetailAbility() { }
}
