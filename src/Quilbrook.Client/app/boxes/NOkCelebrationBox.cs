namespace Quilbrook.App;

/// <summary>Good news with fireworks, and with the item that was won when there is one.</summary>
public partial class NOkCelebrationBox : NMessageBox
{
    /// <summary>At or below this time scale the game counts as standing still.</summary>
    private const float PausedScale = 0.02f;

    public required Node m_Frame;
    public string[] m_EffectPaths = [];
    public required Label m_Caption;
    public required Label m_ContentText;

    public static Node? sm_OkCeleMessageBox => Current<NOkCelebrationBox>.Instance?.Node;

    public static Node? OpenMessageBox(string cationText, string contentText, NEventDelegate? event_delegate) =>
        OpenMessageBox("bundle/gui/msg/NOkCelebrationBoxPreFab.prefab", cationText, contentText, event_delegate);

    public static Node? OpenMessageBox(string path, string cationText, string contentText, NEventDelegate? event_delegate)
    {
        CloseMessageBox();
        if (Dialogs.Overlay<NOkCelebrationBox>(path, nameof(OpenMessageBox)) is not { } box)
            return null;
        (box.m_Caption.Text, box.m_ContentText.Text, box.m_EventYes) = (cationText, contentText, event_delegate);
        return box.Node;
    }

    public static void CloseMessageBox() => Dialogs.Dismiss<NOkCelebrationBox>();

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(ShowCelebration());
    }

    public override void OnClick_Close() => Answer(m_EventYes);

    public IEnumerator ShowCelebration()
    {
        yield return Wait.EndOfFrame;
        foreach (var template in m_EffectPaths.Select(path => IAssetSource.Current.LoadAsset<Template>(path)).OfType<Template>())
        {
            var effect = AddChild(m_Frame, template);
            if (Clock.Scale <= PausedScale)
                KeepMoving(effect);
        }
    }

    /// <summary>Lets an effect move at its own pace while the game stands still; the battle's updater drives it.</summary>
    private static partial void KeepMoving(Node effect);
}
