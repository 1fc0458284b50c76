namespace Quilbrook.App;

/// <summary>What the labels that count up or down share: their wait, their duration, their text and their one tick.</summary>
public abstract class NCountingLabel : Component
{
    /// <summary>0 makes a static label, which is written once at the start.</summary>
    public float m_CountDuration;
    public float m_CountWait;

    /// <summary>Shown while counting.</summary>
    public string m_Prefix = "";

    /// <summary>Shown on a static label.</summary>
    public string m_Postfix = "";
    public bool m_Bracket;

    /// <summary>Played at the first count only.</summary>
    public SoundClip? m_AudioClip;
    public Label? m_Label;

    private bool m_Proc = true;
    private bool m_PlaySound = true;
    private float m_ProcTime;

    public Label? Label => m_Label ??= Node.Get<Label>();

    protected abstract int StaticNumber { get; }

    public void SetText(string text) => Label?.Text = text;

    public void Stop() => m_Proc = false;

    protected void Restart() => (m_Proc, m_ProcTime) = (true, 0);

    /// <summary>The number to show at this share of the duration. A share of 1 is the last.</summary>
    protected abstract int Advance(float share);

    protected override void OnStart()
    {
        if (m_CountDuration == 0)
            Write(NUtil.Grouped(StaticNumber) + m_Postfix);
    }

    protected override void OnFrame()
    {
        if (!m_Proc || m_CountDuration <= 0)
            return;
        m_ProcTime += Clock.Delta;
        if (m_ProcTime < m_CountWait)
            return;
        var share = Math.Min((m_ProcTime - m_CountWait) / m_CountDuration, 1);
        m_Proc = share < 1;
        Write(m_Prefix + NUtil.Grouped(Advance(share)));
        if (m_PlaySound)
            NAudioManager.sm_Instance?.Play(m_AudioClip, Node, Node.Name);
        m_PlaySound = false;
    }

    private void Write(string text) => SetText(m_Bracket ? $"({text})" : text);
}

/// <summary>Counts from its previous number to a new one over a fixed duration.</summary>
public partial class NUINumberCounter : NCountingLabel
{
    public int m_PreNumber;
    public int m_Number;

    public int Number
    {
        get => m_Number;
        set
        {
            (m_PreNumber, m_Number) = (m_Number, value);
            Restart();
        }
    }

    protected override int StaticNumber => m_Number;

    protected override int Advance(float share) => (int)((double)share * m_Number + (1.0 - share) * m_PreNumber);
}

/// <summary>Moves towards its target at a speed that covers the distance in a second, and lands on it when the duration is over.</summary>
public partial class NNumberToNumber : NCountingLabel
{
    public int m_Current;

    private float m_Vel;

    public int Target
    {
        get;
        set
        {
            (field, m_Vel) = (value, (float)value - m_Current);
            Restart();
        }
    }

    protected override int StaticNumber => m_Current;

    protected override int Advance(float share)
    {
        var next = m_Current + (long)MathF.Ceiling(m_Vel * Clock.Delta);
        return m_Current = share >= 1 ? Target : (int)NUtil.Clamp(next, Math.Min(m_Current, Target), Math.Max(m_Current, Target));
    }
}
