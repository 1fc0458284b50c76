namespace Tavro;

public static partial class MPrefsData
{
    public static string UserLoginName => "";

    public static ulong BundleVersion => 0;

    public static string DeviceId { get; set; } = "";
}
