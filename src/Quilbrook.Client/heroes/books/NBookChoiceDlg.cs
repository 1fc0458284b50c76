using Quilbrook.App;
using Quilbrook.Data;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Heroes;

/// <summary>The way from the lobby to the hero, item and special books and to the collections.</summary>
public partial class NBookChoiceDlg : NGuiBase, IBookChoice
{
    public static NBookChoiceDlg? sm_Instance => Current<NBookChoiceDlg>.Instance;

    public Node? m_NewCollection;

    public static void OpenBookChoice()
    {
        sm_Instance?.Node.Destroy();
        Dialogs.Open<NBookChoiceDlg>(NConstants.NBookChoiceDlg_Path)?.UpdateGui();
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateGui();
    }

    public void UpdateGui() => m_NewCollection?.Active = NCollectionInven.sm_Instance?.NewReward ?? false;

    public void OnClick_HeroBook() => GoTo(SceneStage_Books);

    public void OnClick_ItemBook() => GoTo(SceneStage_ItemBook);

    public void OnClick_SpecialBook() => GoTo(SceneStage_SpecialBooks);

    public void OnClick_Collection() => Dialogs.Open<NCollectionDlg>(NConstants.NCollectionDlg_Path);

    /// <summary>Leaves for a book, and opens again when the player comes back to the lobby.</summary>
    private void GoTo(NSceneStage stage)
    {
        if (NManagerBase.sm_BaseInstance is not { } manager)
            return;
        manager.LoadToSceneStage(stage);
        ReturnHere();
        OnClick_Close();
    }

    /// <summary>Has the choice open again when the lobby is back.</summary>
    private static partial void ReturnHere();
}
