using Quilbrook.Net;

namespace Quilbrook.User;

/// <summary>The account's timed buffs, as the server granted them; what they do in a battle is the battle's.</summary>
public partial class NNetBuffInven : Component
{
    public readonly List<NNetBuffInstance> m_NetBuffInstance = [];

    public static NNetBuffInven? sm_Instance => Current<NNetBuffInven>.Instance;

    public void BuildBuffInstance(List<NetBuffInfo>? recv)
    {
        Clear();
        recv?.ForEach(AddBuffInst);
    }

    /// <summary>Adds a buff, or renews the one of the same row.</summary>
    public void AddBuffInst(NetBuffInfo? info)
    {
        if (info == null)
            return;
        if (m_NetBuffInstance.Find(entry => entry.net.buff_index == info.buff_index) is { net: var known })
            (known.buff_type, known.end_date) = (info.buff_type, info.end_date);
        else
            m_NetBuffInstance.Add(new NNetBuffInstance(info));
    }

    public void Clear() => m_NetBuffInstance.Clear();

    protected override void OnFrame() => m_NetBuffInstance.RemoveAll(entry => !entry.IsAlive);

    /// <summary>One account buff and its row.</summary>
    public sealed partial class NNetBuffInstance(NetBuffInfo info)
    {
        public readonly NetBuffInfo net = info;

        public bool IsAlive => Now <= net.end_date;

        public TimeSpan RemaindTime => net.end_date - Now is { Ticks: > 0 } left ? left : TimeSpan.Zero;

        private static DateTime Now => NSession.sm_Session?.GetServerTimeNow() ?? Clock.Now;
    }
}
