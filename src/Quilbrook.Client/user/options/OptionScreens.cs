using Quilbrook.App;

namespace Quilbrook.User;

/// <summary>What replies change on the options: the platforms that the account is linked to.</summary>
public interface IGameOptions
{
    void RecvLeveGame(List<PlatformCode> platforms);

    void UpdatePlatformLoginButtons();

    void UserLogout();
}

/// <summary>What the coupon's reply changes on its dialog: the result line.</summary>
public interface ICouponDialog
{
    void SetResultMsg(int code, string message);
}
