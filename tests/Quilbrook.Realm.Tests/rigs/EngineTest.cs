using Quilbrook.Data;

namespace Quilbrook.Tests;

/// <summary>Gives each test an empty world, a stepped clock and a seed, and fails it on any error line that it did not expect.</summary>
/// <remarks>The realm's tests and the client's share it; the client's register their components here.</remarks>
public abstract partial class EngineTest : IDisposable
{
    protected const float FrameTime = 1f / 60f;

    private readonly List<string> errors = [];

    protected EngineTest()
    {
        Invariant.Apply();
        Log.ConsoleLevel = null;
        Log.Enabled = true;
        Clock.Epoch = new DateTime(2030, 1, 7, 12, 0, 0, DateTimeKind.Utc);
        Rng.Seed(1);
        RegisterComponents();
        Log.Written += Record;
    }

    /// <summary>Puts the game's components last among those that templates may name, ahead of any a test registered.</summary>
    static partial void RegisterComponents();

    public virtual void Dispose()
    {
        World.Reset();
        Profile.Close();
        Settings.Clear();
        AssetLibrary.CloseAll();
        Log.Written -= Record;
        Assert.True(errors is [], string.Join('\n', errors.Distinct().Take(5)));
    }

    protected static void StepFrames(int count = 1)
    {
        for (var frame = 0; frame < count; frame++)
        {
            Http.AwaitTransfers(patience: TimeSpan.FromSeconds(2));
            World.Step(FrameTime);
        }
    }

    /// <summary>The game's own tables from the mounted content, loaded apart from any battle's rows.</summary>
    protected static NDataManager GameTables()
    {
        var tables = NDataManager.Standalone(key => AssetLibrary.Find<TextAsset>(key)?.Bytes);
        tables.LoadAll();
        return tables;
    }

    protected static void StepSeconds(float seconds) => StepFrames(Maths.CeilToInt(seconds / FrameTime));

    /// <summary>Steps until a condition holds, and fails when that takes more than so many real seconds.</summary>
    protected void StepUntil(Func<bool> condition, float seconds = 10f)
    {
        for (var end = Clock.RealTime + seconds; !condition(); StepFrames())
            Assert.True(Clock.RealTime < end, $"Still waiting after {seconds} s. {errors.FirstOrDefault()}");
    }

    /// <summary>Asserts that error lines with this text were written, and excuses them.</summary>
    protected void ExpectError(string text) =>
        Assert.True(errors.RemoveAll(error => error.Contains(text)) > 0, $"No error line holds '{text}'. {errors.FirstOrDefault()}");

    private void Record(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            errors.Add(message);
    }
}
