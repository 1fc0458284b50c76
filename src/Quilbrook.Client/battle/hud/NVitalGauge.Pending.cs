/*
 * Takes a player, a level and a show flag, and acts on none.
 */
namespace Quilbrook.Battle;

public partial class NVitalGauge : NGuiAttachment
{
    public void SetAttachPlayer(NPlayer nPlayer) { }

    public void UpdateLevel(int inLevel) { }

    public void ShowVitalGauge(bool show) { }
}
