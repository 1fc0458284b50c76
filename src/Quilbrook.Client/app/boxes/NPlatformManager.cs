/*
 * Shows an alert and keeps the caller's actions in static fields until the player answers. The
 * overloads that take actions store them first and then open the box, whose buttons lead to
 * OnClick_Accept or OnClick_Refusal. There is one pair of fields, so a new alert overwrites the
 * actions of the one before.
 */
namespace Quilbrook.App;

/// <summary>Alerts for code that is not a component and waits for the answer, such as the download routines.</summary>
public partial class NPlatformManager : Component
{
    public enum MessageBoxType
    {
        MessageBoxOk,
        MessageBoxYesNo,
    }

    private static Action? m_AcceptAction;
    private static Action? m_RefusalAction;

    public static NPlatformManager? sm_Instance => Current<NPlatformManager>.Instance;

    public static void OpenAlert(string title, string message, Action? accept)
    {
        (m_AcceptAction, m_RefusalAction) = (accept, null);
        OpenAlert(title, message, MessageBoxType.MessageBoxOk);
    }

    public static void OpenAlert(string title, string message, Action? accept, Action? refusal)
    {
        (m_AcceptAction, m_RefusalAction) = (accept, refusal);
        OpenAlert(title, message, MessageBoxType.MessageBoxYesNo);
    }

    /// <summary>
    /// Uses the actions already stored. The title appears only on the one-button box, since Ask
    /// puts the question under the usual caption.
    /// </summary>
    public static void OpenAlert(string title, string message, MessageBoxType type)
    {
        if (sm_Instance is not { } manager)
            return;
        if (type == MessageBoxType.MessageBoxOk)
            NOkMessageBox.OpenMessageBox(title, message, manager, nameof(OnClick_Accept));
        else // Withdrawing the question would leave the caller waiting for ever.
            NMessageBoxYesNo.Ask(message, manager.OnClick_Accept, manager.OnClick_Refusal)?.IgnoresBackKey = true;
    }

    public static void ClearAction() => m_AcceptAction = m_RefusalAction = null;

    public void OnClick_Accept() => Run(m_AcceptAction);

    public void OnClick_Refusal() => Run(m_RefusalAction);

    private static void Run(Action? action)
    {
        // Clearing must come before the call: the action may open another alert, whose newly
        // stored actions would otherwise be wiped.
        ClearAction();
        action?.Invoke();
    }
}
