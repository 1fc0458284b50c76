namespace Quilbrook.User;

/// <summary>What replies change on the list of formations: which one is in use.</summary>
public interface IHeroCampPanel
{
    void UpdateForcus();
}

/// <summary>What replies change on the list of the account's skills: each skill's level.</summary>
public interface IAccountSkillList
{
    void RefreshGui();
}

/// <summary>What replies change on the hero screen's newer form beside what every hero screen shows: the worn items' frame.</summary>
public interface IHeroV3Screen
{
    void UpdateGui();

    /// <summary>Redraws the frame of the items that the shown hero wears.</summary>
    void UpdateWornItems();
}

/// <summary>What the account's replies change on the hero screen: the formations' levels.</summary>
public interface ICampTypeScreen
{
    void UpdateCampType();
}

/// <summary>What the account's replies change on the list of the player's heroes: how many it holds and has room for.</summary>
public interface IHeroCounter
{
    /// <summary>Redraws how many heroes the player holds, and how many the reserve has room for.</summary>
    void UpdateHeroCounter();
}
