/*
 * Moves the two side menus according to their toggles. The OnToggle methods hand a toggle's value
 * to Move, which slides the folder and plays the sound. Other code should close the menus through
 * CloseTgFolder, since moving a folder directly leaves its toggle at the old value.
 */
using Quilbrook.App;

namespace Quilbrook.Lobby;

// The two menus that slide in from the sides.
public partial class NSceneLobbyRootGui
{
    public required FolderMenu m_LeftFolder;
    public required FolderMenu m_RightFolder;
    public required Toggle m_TgFolder;
    public required Toggle m_TgRtFolder;
    public SoundClip? m_OpenSound;
    public SoundClip? m_CloseSound;

    public void CloseTgFolder() => m_TgFolder.Value = m_TgRtFolder.Value = false;

    public void OnToggle_Folder() => FolderIcon(m_TgFolder.Value);

    public void OnToggle_RtFolder() => RightFolderIcon(m_TgRtFolder.Value);

    public void FolderIcon(bool show) => Move(m_LeftFolder, show);

    public void RightFolderIcon(bool show)
    {
        Move(m_RightFolder, show);
        // Redrawn at each showing, even if the folder was open already.
        if (show)
            RedrawAchievementPopup();
    }

    private void Move(FolderMenu folder, bool show)
    {
        // Show is false when the folder was already in that state, so closing a closed menu makes
        // no sound.
        if (folder.Show(show))
            NAudioManager.sm_Instance?.Play(show ? m_OpenSound : m_CloseSound, Vector3.Zero, Node.Name);
    }

    /// <summary>Redraws the achievements' popup of the right folder.</summary>
    private static partial void RedrawAchievementPopup();
}
