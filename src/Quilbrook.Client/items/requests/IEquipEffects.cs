namespace Quilbrook.Items;

/// <summary>What putting an item or a charm on, or taking it off, shows and plays, for the bag's effects to go through.</summary>
public interface IEquipEffects
{
    /// <summary>The effect of putting an item or a charm on, at the point of the world where the player chose it.</summary>
    void ShowEquipEffect(bool isCharm, Vector3 position);

    /// <summary>The sound of putting an item or a charm on, or of taking it off, under the key that the audio plays it by.</summary>
    void PlayEquipSound(bool isCharm, string key);
}
