namespace Quilbrook.Heroes;

/// <summary>What the troops' replies change on a panel that shows the chosen troop's heroes, once a fetch has brought them.</summary>
public interface ITroopInfoPanel
{
    void UpdateGuiByTroopsInfo();
}

/// <summary>What the troops' replies change on a dialog where a battle's troop is chosen: the troop shown, and its power.</summary>
public interface ITroopChoice
{
    void UpdateChangeTroopNo();
}
