/*
 * Puts GUI templates on the battle's Hud and opens dialogs for the boss gauge and the battle log.
 * The path overloads load the template first, and a failed load leaves the GUI as it was. A
 * missing Hud is logged and the request is dropped.
 */
using Quilbrook.Data;

namespace Quilbrook.Battle;

public partial class NGameManager
{
    private const string GameLogLine = "bundle/gui/ingame/NGameLogPreFab.prefab";

    public void SetGameGui(string guiResPath)
    {
        if (BattleEffects.Load(guiResPath) is { } panel)
            SetGameGui(panel);
    }

    public void SetGameGui(Template guiRes)
    {
        if (Hud is { } hud)
            hud.SetGameGui(guiRes);
        else
            Log.Info("NGameManager::SetGameGui::NSceneGameRootGui cant find.");
    }

    public void AddGameGui(Template guiRes)
    {
        if (Hud is { } hud)
            hud.AddGameGui(guiRes);
        else
            Log.Info("NGameManager::AddGameGui::NSceneGameRootGui cant find.");
    }

    /// <summary>
    /// The template is loaded and the Hud looked up when the wait ends, not when the coroutine is
    /// created.
    /// </summary>
    public IEnumerator SetGameGuiCo(float waitTime, string guiPath) => After(waitTime, () => SetGameGui(guiPath));

    public IEnumerator SetGameGuiCo(float waitTime, Template guiRes) => After(waitTime, () => SetGameGui(guiRes));

    public virtual void PushBossVitalGui(string path)
    {
        // The boss is sought before the dialog is pushed, so a wave without one opens no panel.
        if (GetPlayerByClass(NConstantsCS.Troops.Mob_Class_Boss) is { } boss)
            PushDialog(path)?.Get<NDeckInfoGui>()?.SetAttachPlayer(boss);
    }

    /// <summary>Shows one line of the battle log.</summary>
    public void AddGameLog(string strLog)
    {
        if (!BattleStatus.IsGuiShown)
            return;
        if (BattleEffects.Load(GameLogLine) is { } line)
        {
            // Room is made after the load has succeeded, so a missing prefab costs no line already
            // shown.
            NGameLog.MakeRoom();
            PushDialog(line)?.Get<NGameLog>()?.m_txLog.Text = strLog;
        }
        else
            Log.Info($"not exist {GameLogLine}");
    }

    /// <summary>Every figure has its outline drawn by its own shader, so there is no system to switch.</summary>
    public void SetOutlineSystem(bool on, Color color, int layerMask) { }
}
