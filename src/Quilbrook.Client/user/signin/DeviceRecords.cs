using System.Runtime.CompilerServices;
using Quilbrook.Net;
using Tavro;

namespace Quilbrook.User;

/// <summary>The sign-in's records, as the gateway reads and keeps them.</summary>
internal sealed class DeviceRecords : IDeviceRecords
{
    public string UserLoginName => MPrefsData.UserLoginName;

    public ulong BundleVersion => MPrefsData.BundleVersion;

    public string DeviceId
    {
        get => MPrefsData.DeviceId;
        set => MPrefsData.DeviceId = value;
    }

    [ModuleInitializer]
    internal static void Register() => IDeviceRecords.Current = new DeviceRecords();
}
