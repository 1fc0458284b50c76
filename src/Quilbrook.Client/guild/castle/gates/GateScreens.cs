using Quilbrook.App;
using Quilbrook.Heroes;

namespace Quilbrook.Guild;

/// <summary>What replies change on the page of a gate and its defenders, which a war that starts closes.</summary>
public interface IGuildGateScreen : IClosable
{
    void UpdateGuildGateManagementDlg();

    void ClearGuildTroopIn();
}

/// <summary>What replies change on a gate's camp.</summary>
public interface IGuildCampScreen
{
    void UpdateForcus();
}

/// <summary>What replies change on the detail of a hero lent to the guild.</summary>
public interface IGuildHeroDetail
{
    /// <summary>Shows this hero, with the gear and skills that were just read.</summary>
    void ShowHero(NCardInstance hero);
}
