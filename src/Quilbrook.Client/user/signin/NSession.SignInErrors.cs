using Quilbrook.User;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Net;

// The account's part of the session's answer to a refused request.
public partial class NSession
{
    /// <summary>The platform's sign-in has run out: says so, and forgets it, so that the title offers it again.</summary>
    private static void ForgetPlatformSignIn(IResultCodeTargets shown)
    {
        shown.Tell(Message(ERROR_PLATFORM_ACCESS_TOKEN));
        var user = IUserTargets.Now;
        user.Platforms.Clear();
        user.TitleSignIn?.UpdateAuthLoginBtn();
    }

    /// <summary>The birthday's gifts were taken already.</summary>
    private static void BirthdayRewardTaken() => IUserTargets.Now.User.m_IsGetBirthdayReward = true;
}
