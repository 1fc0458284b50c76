namespace Quilbrook.Tests;

/// <summary>
/// The machine set to another time zone for one test, as a player's machine far from UTC has it, where the test machines all
/// run at UTC; disposing it gives the machine its own zone back. The tests take turns, so no other test sees it.
/// </summary>
public sealed class MachineZone : IDisposable
{
    private readonly string? own = Environment.GetEnvironmentVariable("TZ");

    /// <param name="id">A zone of the system's time zone database.</param>
    public MachineZone(string id)
    {
        Set(id);
        // Without the zone a test would pass at UTC and prove nothing.
        Assert.Equal(id, TimeZoneInfo.Local.Id);
    }

    public void Dispose() => Set(own);

    private static void Set(string? id)
    {
        Environment.SetEnvironmentVariable("TZ", id);
        TimeZoneInfo.ClearCachedData();
    }
}
