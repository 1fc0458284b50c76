namespace Quilbrook.Net;

/// <summary>
/// What the gateway reads and keeps of the device's own records: the name last signed in with, the version of the cached
/// bundles and the device's id. The sign-in's records answer it, set as the client's code loads.
/// </summary>
public interface IDeviceRecords
{
    /// <summary>The records that answer.</summary>
    static IDeviceRecords Current { get; set; } = null!;

    string UserLoginName { get; }

    ulong BundleVersion { get; }

    string DeviceId { get; set; }
}
