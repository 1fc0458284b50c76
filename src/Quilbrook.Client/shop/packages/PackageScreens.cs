namespace Quilbrook.Shop;

/// <summary>What replies change on a page of packages: the package shop's, or the seven-day ruby board's.</summary>
public interface IPackagePage
{
    void UpdatePage();
}

/// <summary>What replies change on the package shop beside its page: its marks, and the subscriptions.</summary>
public interface IPackageShop : IPackagePage
{
    void UpdateNewMark();

    void UpdateSubscriptionGui();
}

/// <summary>What replies change on the seven-day package's board.</summary>
public interface ISevenDayBoard
{
    void UpdateGui();
}

/// <summary>What a purchase changes on the offer of packages: the next offer of its stack, or none.</summary>
public interface IPackageOffer
{
    void UpdateGui_ByCrmStack(bool fromClose);
}
