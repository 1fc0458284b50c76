namespace Quilbrook.Heroes;

/// <summary>What replies change on the item scene's view of a deck: its heroes, and what they wear.</summary>
public interface IItemViewPanel : ITroopInfoPanel
{
    /// <summary>Redraws what each hero of the deck wears.</summary>
    void StartReflash();

    void ReflashPanelItemView();
}
