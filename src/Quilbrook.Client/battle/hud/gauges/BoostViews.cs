using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Battle;

/// <summary>How long one of the account's timed boosts still lasts. It counts in adventure and story battles.</summary>
public partial class NBuffTimeViewGui : NTimeViewGui
{
    /// <summary>The name of a <see cref="NBuffType"/>.</summary>
    public string m_BuffTypeString = "";

    private NNetBuffInven.NNetBuffInstance? m_BuffInstance;

    /// <summary>The name last read and its boost: a view without a boost looks for one every frame of a battle.</summary>
    private (string Name, NBuffType Type) read = ("", NBuffType.None);

    public override TimeSpan Remaind => m_BuffInstance?.RemaindTime ?? TimeSpan.MinValue;

    public override bool IsAlive =>
        m_BuffInstance is { IsAlive: true } && (!BattleStatus.Exists || BattleStatus.Mode is NGameMode.Adventure or NGameMode.Story);

    public override string DetailMessage => m_BuffInstance?.data?.GetBuffTypeDesc(0, 0, 0, 1) ?? "";

    public NBuffType StrToBuffType()
    {
        if (read.Name != m_BuffTypeString)
            read = (m_BuffTypeString, Enum.TryParse<NBuffType>(m_BuffTypeString, out var type) ? type : NBuffType.None);
        return read.Type;
    }

    public override void SetTimeData()
    {
        if (m_BuffInstance is null && StrToBuffType() is not NBuffType.None and var type)
            m_BuffInstance = NNetBuffInven.sm_Instance?.FindBuff(type);
    }
}

/// <summary>The mark of one grade of the boost that can be bought for a road trial or the death temple.</summary>
public partial class NBuffViewGui : Component
{
    /// <summary>Raised whenever the view shows or hides itself.</summary>
    public Signal m_Finish = new();
    public NDopingGrade m_DopingGrade;
    public NBuffData? m_BuffData;

    public string DetailMessage => BoughtGrade == NDopingGrade.None ? "" : NUtil.Localize("Buff_EnhanceJoinDesc");

    private static NDopingGrade BoughtGrade =>
        BattleStatus.Mode is NGameMode.RoadTrial or NGameMode.DeathTemple ? NStageInstance.sm_Instance?.TryDoping ?? default : default;

    public void Refresh()
    {
        var isBoosted = BoughtGrade != NDopingGrade.None;
        m_BuffData = isBoosted ? NDataManager.sm_Instance?.FindBuffData(NConstants.BUFF_ENHANCE_JOIN_INDEX) : null;
        var isShown = isBoosted && m_DopingGrade == BoughtGrade;
        if (Node.Active == isShown)
            return;
        Node.Active = isShown;
        m_Finish.Raise();
    }
}
