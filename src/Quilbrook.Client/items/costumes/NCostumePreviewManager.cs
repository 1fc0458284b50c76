using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Items;

/// <summary>
/// What the three costume scenes share: a hero standing in a costume on a small stage, and a camera that frames it once
/// the opening has played, pans about a mark of the screen and follows its zoom from the eyes to the chest.
/// </summary>
public abstract partial class NCostumePreviewManager : NManagerBase, IHeroCloseUp
{
    public required Timeline m_PresentCutScene;
    public Vector3 m_CamTarOffset;

    /// <summary>The mark on the screen about which the camera pans.</summary>
    protected abstract Widget? CamCenter { get; }

    /// <summary>Enters the scene's stage; the opening plays, and the camera waits for it and the hero.</summary>
    protected void StartPreview(NSceneStage stage)
    {
        SetCurrentStage(stage);
        base.OnStart();
        m_PresentCutScene.Play();
        StartRoutine(WaitForPlayerChestLookCo());
        PanAboutCenter();
    }

    /// <summary>Frames the hero alone, once a model stands and the opening has ended.</summary>
    public partial IEnumerator WaitForPlayerChestLookCo();

    /// <summary>Puts the hero on the stage as the player's, at full strength, standing and greeting.</summary>
    protected partial void StandPreview(NCardInstance hero);

    /// <summary>Dresses a hero of the costume's group in it, for a costume that is looked at and not owned.</summary>
    public void SetCostumeData(NCostumeData? costume)
    {
        if (costume is null || NDataManager.sm_Instance?.FindCardData(costume.m_CardGroup) is not { } row)
            return;
        var hero = new NCardInstance(row);
        hero.BaseInfo.costume_index = (uint)costume.m_CostumeIndex;
        StandPreview(hero);
    }

    /// <summary>Has the camera pan about the mark on the screen.</summary>
    private partial void PanAboutCenter();
}
