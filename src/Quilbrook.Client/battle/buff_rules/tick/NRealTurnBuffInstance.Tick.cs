namespace Quilbrook.Battle;

// What each kind does in every frame of the fight.
public partial class NRealTurnBuffInstance
{
    public override void ProcessUpdate() => Rule?.Tick?.Invoke(this);
}
