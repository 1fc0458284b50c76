/*
 * Passes a picked difficulty to the map and marks the saved one in the picker.
 */
using Quilbrook.Data;
using Quilbrook.User;

namespace Quilbrook.Modes;

/// <summary>Picks the difficulty that the map shows.</summary>
public partial class NAdventureDifficulty : DifficultyPicker
{
    public void UpdateAdventureDifficulty() => Mark(MapPage.Saved.Difficulty);

    public void OnClick_SelectDifficulty(int diff)
    {
        var picked = (NLevelOfDifficulty)diff;
        // Compared before the map is updated; picking the difficulty already shown asks the server
        // for nothing.
        if (picked != MapPage.Saved.Difficulty)
            NUserInstance.sm_Instance?.Request_AdventureCrystalInfo(MapPage.Saved.Chapter, picked);
        NSceneAdventureRootGui.sm_Instance?.UpdateLevelOfDifficulty(picked);
        // Marks the saved difficulty rather than the picked one, so it follows the map's update.
        UpdateAdventureDifficulty();
        OnClick_Close();
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateAdventureDifficulty();
    }
}
