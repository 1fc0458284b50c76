namespace Quilbrook.Heroes;

/// <summary>What the bag's reply changes on the box that lifts time limits: the tickets that it offers.</summary>
public interface IPeriodUnlockPopup
{
    void UpdateGui();
}
