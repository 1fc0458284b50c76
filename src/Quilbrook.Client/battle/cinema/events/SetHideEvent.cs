namespace Quilbrook.Battle;

/// <summary>Clears the stage for an ultimate, or brings everything back.</summary>
public sealed class SetHideEvent : SkillEvent
{
    public enum ShowFlag
    {
        UnHideAll,

        /// <summary>Leaves the performer and its targets.</summary>
        HideUnUsed,
        HideAll,
        HideAllWithOutSelf,
        HideSelf,
        UnHideSelf,
    }

    public ShowFlag m_ShowFlag;
    public bool m_ApplyPlayer;

    /// <summary>Acts on the scenery.</summary>
    public bool m_ApplyStatic;

    /// <summary>Undoes itself when it stops, also when its timeline is broken off.</summary>
    public bool m_Restore;

    protected override void OnFire() => Performer?.OnSignal_ShowFlag(this);

    protected override void OnStop()
    {
        if (m_Restore)
            Performer?.OnSignal_UndoShowFlag(this);
    }
}
