namespace Quilbrook.User;

/// <summary>The platform that a policy lock or a platform achievement applies to.</summary>
public enum NPlatform
{
    None,
    Android,
    IOS,
}
