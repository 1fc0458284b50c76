using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.User;

// The heroes' part of the account's replies: the roster, and the hero screens that they redraw.
internal sealed partial class LiveUserTargets
{
    public partial IAccountHeroes Heroes => ReplyTargets.Required(NCardTroopInven.sm_Instance);

    public partial IHeroCounter? HeroList => NHeroDeckInvenGui.sm_Instance;

    public partial IAccountSkillList? AccountSkills => NPanelAccountSkillListGui.sm_Instance;

    public partial IHeroCampPanel? Formations => NPanelHeroCamp.sm_Instance;

    public partial ICampTypeScreen? HeroScreen => NSceneHeroRootGui.sm_Instance;

    public partial IHeroV3Screen? HeroScreenV3 => NSceneHeroV3RootGui.sm_Instance;
}
