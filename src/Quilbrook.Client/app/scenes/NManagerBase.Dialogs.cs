/*
 * Builds the scene's main GUI and keeps the stack of dialogs over it. A push by path loads the
 * template, chooses a parent and adds the dialog at the end of m_DialogList. PopDialog offers the
 * back key to that end, and OnDestroyGui takes entries out again. Nodes made with CreateGui do not
 * enter the list.
 */
using GameLoad;

namespace Quilbrook.App;

public partial class NManagerBase
{
    protected const string PopupCameraName = "UI Camera Popup";

    /// <summary>The dialog stack; the last one is in front.</summary>
    protected readonly List<NGuiBase> m_DialogList = [];

    /// <summary>Builds the scene's main GUI anew.</summary>
    public virtual void SetMainGui()
    {
        m_MainGui.Live?.Destroy();
        // A prefab wins over a path. OnCreate fills the path with DefaultMainGui only when both
        // are unset, so a scene that names neither still gets its default here.
        if (m_MainGuiPrefab is not null)
            m_MainGui = SetMainGui(m_MainGuiPrefab);
        else if (m_MainGuiPath != "")
            m_MainGui = SetMainGui(m_MainGuiPath);
    }

    public virtual Node? SetMainGui(string mainGuiPath)
    {
        var template = IAssetSource.Current.LoadAsset<Template>(mainGuiPath);
        // A failed load is only logged: the null template goes on to the overload below, which
        // returns null and builds nothing.
        if (template is null)
            Log.Error("Gui res cant find " + mainGuiPath);
        return SetMainGui(template);
    }

    public virtual Node? SetMainGui(Template? mainGuiPrefab) => mainGuiPrefab is null ? null : NGuiBase.AddChild(UI_Cam, mainGuiPrefab);

    /// <summary>Builds a piece of GUI that is not a dialog: the back key does not see it.</summary>
    public virtual Node? CreateGui(Template? resPrefab, Node? parents = null, CachingType cachingType = default) =>
        resPrefab is null ? null : NGuiBase.AddChild(parents ?? UI_Cam, resPrefab);

    public virtual Node? CreateGui(string? resPath, Node? parents = null, CachingType cachingType = default) =>
        CreateGui(Dialogs.LoadTemplate(resPath, cachingType), parents, cachingType);

    public virtual Node? PushDialog(string? resPath, CachingType cachingType = default) =>
        PushDialog(Dialogs.LoadTemplate(resPath, cachingType));

    /// <summary>
    /// With the parent given by the caller, the choice of camera by the template's layer is
    /// skipped.
    /// </summary>
    public virtual Node? PushDialog(string? resPath, Node? parents, CachingType cachingType = default) =>
        PushDialog(parents, Dialogs.LoadTemplate(resPath, cachingType));

    public virtual Node? PushDialog(Template? resObj)
    {
        if (resObj is null)
            return null;
        // The template's own layer decides the camera: one on the GuiPopup layer hangs under the
        // popup camera, and under the UI camera when the scene has no popup camera.
        var popupCamera = resObj.Root.Layer == Layers.GuiPopup ? FindCamera(PopupCameraName) : null;
        return PushDialog(popupCamera ?? UI_Cam, resObj);
    }

    public virtual Node? PushDialog(Node? parents, Template? resObj)
    {
        if (resObj is null)
            return null;
        var node = NGuiBase.AddChild(parents, resObj);
        // A node without an NGuiBase is still shown and returned, but it stays off the stack, so
        // the back key cannot reach it.
        if (node.Get<NGuiBase>() is { } dialog)
        {
            dialog.AddCaptionEffect();
            m_DialogList.Add(dialog);
        }
        return node;
    }

    /// <summary>Offers the back key to the dialog in front. False when there is none.</summary>
    public virtual bool PopDialog()
    {
        if (m_DialogList is not [.., var top])
            return false;
        // A destroyed dialog can still be listed. It is dropped and this call answers false,
        // without trying the one below: with A under a destroyed B, the first call removes B and
        // only the second offers the key to A.
        if (top.IsMissing)
        {
            m_DialogList.RemoveAt(m_DialogList.Count - 1);
            return false;
        }
        // A dialog that ignores the back key stays open but still uses the key up, since the
        // answer is true either way.
        if (!top.IgnoresBackKey)
            top.OnClick_Close();
        return true;
    }

    /// <summary>
    /// Counts entries, not living dialogs, so a destroyed one counts until PopDialog or
    /// OnDestroyGui removes it.
    /// </summary>
    public bool ExistDialogGui() => m_DialogList.Count > 0;

    /// <summary>
    /// Also sweeps out other entries whose dialogs are gone; the rest keep their order, so the last
    /// is still in front.
    /// </summary>
    public virtual void OnDestroyGui(NGuiBase guiBase) => m_DialogList.RemoveAll(dialog => dialog == guiBase || dialog.IsMissing);
}
