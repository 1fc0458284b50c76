using System.Reflection;

namespace Quilbrook.Tests.User;

public sealed class SettingsTests : EngineTest
{
    [Fact]
    public void EverySwitchHasAKeyOfItsOwn()
    {
        var switches = typeof(NConfigManager)
            .GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Where(setting => setting.PropertyType == typeof(bool) && setting.CanWrite)
            .ToList();

        foreach (var setting in switches)
        {
            var before = switches.ToDictionary(each => each.Name, each => (bool)each.GetValue(null)!);
            setting.SetValue(null, !before[setting.Name]);
            Assert.Equal([setting.Name], switches.Where(each => (bool)each.GetValue(null)! != before[each.Name]).Select(each => each.Name));
            setting.SetValue(null, before[setting.Name]);
        }
    }

    [Fact]
    public void PicksAreOneByteAndWritingFirstSkipsTheStoredOnes()
    {
        var picks = new LastPicks(LastPicks.Adventure) { [NSaveData.LastPlayChapter] = 3, [NSaveData.LastPlayStage] = 258 };
        picks.Save();

        Assert.Equal(2, new LastPicks(LastPicks.Adventure)[NSaveData.LastPlayStage]);
        Assert.Equal(0, new LastPicks(LastPicks.Story)[NSaveData.LastPlayStage]);
        Assert.Equal(0, new LastPicks(LastPicks.Adventure) { [NSaveData.LastPlayWorld] = 1 }[NSaveData.LastPlayChapter]);
    }
}
