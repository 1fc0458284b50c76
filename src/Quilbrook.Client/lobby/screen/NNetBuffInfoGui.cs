using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.User;

namespace Quilbrook.Lobby;

/// <summary>Shows one of the account's buffs and its remaining time, and tells its owner when the buff has run out.</summary>
public partial class NNetBuffInfoGui : Component
{
    /// <summary>The name of the buff type that this entry stands for.</summary>
    public string m_BuffTypeString = "";
    public NNetBuffInven.NNetBuffInstance? m_Inst;
    public Label? m_lbRemaindTimer;

    /// <summary>Where the owner puts the buff's detail.</summary>
    public Node? m_DetailPos;

    private NEventDelegate? runOut;

    /// <summary>Only the exact name of a type counts: a number or a list of names stands for none.</summary>
    public NBuffType StrToBuffType => EnumNames.Exact<NBuffType>(m_BuffTypeString) ?? NBuffType.None;

    public void Set(NNetBuffInven.NNetBuffInstance? buff, Component? target, string? method) =>
        (m_Inst, runOut) = (buff, NEventDelegate.Of(target, method));

    public void UpdateGui()
    {
        m_lbRemaindTimer?.Text = m_Inst is null
            ? ""
            : $"{m_Inst.data?.GetBuffTypeDesc(0, 0, 0, 1)}\n{NUtil.GetRemainTimeString(m_Inst.RemaindTime)}";
        if (m_Inst is { IsAlive: false })
            CallBack();
    }

    /// <summary>Tells the owner, once for each <see cref="Set"/>.</summary>
    public void CallBack()
    {
        (var call, runOut) = (runOut, null);
        call?.Execute();
    }

    protected override void OnFrame() => UpdateGui();
}
