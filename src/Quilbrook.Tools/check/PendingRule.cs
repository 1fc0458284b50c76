namespace Quilbrook.Tools;

/// <summary>A screen that is still listed as pending cannot be opened, so its key must leave the list when it is built.</summary>
internal sealed class PendingRule : ContentRule
{
    public override void Check(Faults faults)
    {
        var built = AssetLibrary.Keys<Asset>().Select(AssetKey.Normalize).ToHashSet();
        foreach (var key in ComingSoon.Keys.Where(key => built.Contains(AssetKey.Normalize(key))))
            faults.Add("content", $"'{key}' exists, and must be taken out of its *.Pending.xml file");
    }
}
