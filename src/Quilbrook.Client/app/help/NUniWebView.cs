namespace Quilbrook.App;

/// <summary>The frame of an in-game web page and its history. The desktop has no web view to put in it; pages open in the browser.</summary>
public partial class NUniWebView : NAnchorFrame
{
    /// <summary>The visited addresses, newest last.</summary>
    public readonly List<string> m_SaveURL = [];

    /// <summary>Steps back from the newest address.</summary>
    private int offset;

    /// <summary>The last navigation was a step back.</summary>
    public bool isBack { get; private set; }

    public bool IsLoading { get; set; }

    public NEventDelegate? m_HideEvent { get; private set; }

    public NEventDelegate? m_FinishEvent { get; private set; }

    /// <summary>The place in the history that is shown.</summary>
    public int INDEX => Math.Max(0, m_SaveURL.Count - offset - 1);

    public void CallbackHide(NEventDelegate? callback) => m_HideEvent = callback;

    public void CallbackFinish(NEventDelegate? callback) => m_FinishEvent = callback;

    public void Back()
    {
        if (INDEX == 0)
            return;
        offset++;
        isBack = true;
        Log.Info($"m_SaveURL.Count={m_SaveURL.Count}Back = {m_SaveURL[INDEX]}");
    }

    protected override void OnStart()
    {
        m_SaveURL.Clear();
        offset = 0;
    }
}
