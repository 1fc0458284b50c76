namespace Quilbrook.Heroes;

/// <summary>
/// Asks, before heroes are given up as material, about each kind of loss that the pick holds, one box at a time. When the
/// player has agreed to every box, it calls the feature's own next step by name.
/// </summary>
public partial class NCheck : Component
{
    /// <summary>All seven questions.</summary>
    private const AskOption AllOptions = (AskOption)127;

    public CheckHeroAction m_CHAction;
    public object? m_CHTarget;
    public string m_CHTargetFunc = "";

    /// <summary>The caller's own list, so that the heroes asked about are the ones sent.</summary>
    public List<NCardInstance>? m_CHUseList;

    /// <summary>The questions not asked yet in this chain.</summary>
    public AskOption m_AskOption;

    public static NCheck? sm_Instance => Current<NCheck>.Instance;

    /// <summary>
    /// Starts a chain. True tells the caller to stop: a box is open and the chain goes on to <paramref name="funcName"/>
    /// when the player agrees, or the arguments name nothing to do. False: nothing needed asking.
    /// </summary>
    public bool Check_Hero_Use(
        List<NCardInstance>? useList,
        CheckHeroAction action,
        object? target,
        string? funcName,
        AskOption[]? removeOptions = null
    )
    {
        if (useList is not [_, ..] || target is null || string.IsNullOrEmpty(funcName))
            return true;
        (m_CHAction, m_CHTarget, m_CHTargetFunc, m_CHUseList) = (action, target, funcName, useList);
        m_AskOption = AllOptions;
        Array.ForEach(removeOptions ?? [], ClearOption);
        return AskNext();
    }

    /// <summary>The yes of every box: asks the next question that applies, or goes on when none is left.</summary>
    public void CheckOption()
    {
        if (!AskNext())
            CheckHero_Call();
    }

    public void CheckHero_Call() => new Callback(m_CHTarget, m_CHTargetFunc).Invoke();

    public bool IsOption(AskOption option) => (m_AskOption & option) != 0;

    public void ClearOption(AskOption option)
    {
        if (IsOption(option))
            m_AskOption &= ~option;
    }

    /// <summary>The questions in the order asked; a question clears its own option, so none comes twice.</summary>
    private bool AskNext() =>
        HeroSuccessor()
        || HeroTranscendence()
        || HeroEnhance()
        || HeroEquipItem()
        || ExclusiveHeroUse()
        || OverG5HeroUse()
        || IsCoreHeroUse();
}
