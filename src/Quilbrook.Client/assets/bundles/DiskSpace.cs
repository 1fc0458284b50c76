namespace Quilbrook.Assets;

/// <summary>The room that is left for downloads.</summary>
public static class DiskSpace
{
    /// <summary>Free bytes on the profile's drive, or -1 when the system will not tell.</summary>
    public static long FreeSpece
    {
        get
        {
            try
            {
                return Profile.FreeSpace;
            }
            catch (Exception exception) when (Files.IsFailure(exception) || exception is ArgumentException)
            {
                return -1;
            }
        }
    }
}
