namespace Quilbrook.Battle;

// What a buff does when any other is put on its unit.
public partial class NRealTurnBuffInstance
{
    public override void OnBuffNotify_OnAddBuff(NBuffInstance newBuffInst)
    {
        if (!Enter(Hook.BuffAdded))
            return;
        Rule?.Meet?.Invoke(this, newBuffInst);
        Leave(Hook.BuffAdded);
    }
}
