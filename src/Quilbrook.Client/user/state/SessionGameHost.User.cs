using Quilbrook.App;
using Quilbrook.User;
using Tavro;

namespace Quilbrook.Net;

/// <summary>The account's part of what the rules read of the running game and tell it: its standing, its heroes and its device's records.</summary>
internal sealed partial class SessionGameHost
{
    public bool IsCommander => NUserInstance.IsCommander;

    public void BundleVersionRead(ulong version)
    {
        MPrefsData.BundleVersion = version;
        Logs.Log($"Cache local={MPrefsData.BundleVersion}");
    }

    public void HeroReachedMaxLevel(uint cardIndex) =>
        NUserInstance.sm_Instance?.m_ExistedCardData.GetValueOrDefault(cardIndex)?.is_max_level = true;
}
