namespace Tavro;

public static partial class MPrefsData
{
    public static string UserLoginName => "";

    public static ulong BundleVersion { get; set; }

    public static string DeviceId { get; set; } = "";
}
