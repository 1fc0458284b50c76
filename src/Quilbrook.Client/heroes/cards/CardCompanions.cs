using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>The card on the angel altar. A touch that ends on it opens the altar's result.</summary>
public partial class NCardHeroBase : NUpdateCardInstInfo
{
    protected override void OnEnable() => Gestures.Up += On_TouchUp;

    protected override void OnDisable() => Gestures.Up -= On_TouchUp;

    private void On_TouchUp(Gesture touch)
    {
        var isOnCard = (Gui.TouchedAt(touch.Position) ?? touch.Picked) == Node;
        var isOnAltar = NSession.sm_Session?.m_SceneStage == NSceneStage.SceneStage_AngelAltar;
        if (isOnCard && isOnAltar && NManagerBase.sm_BaseInstance?.ExistDialogGui() != true)
            NAngelAltarManager.sm_Instance?.PushResultGui();
    }
}

/// <summary>A reduced card: an owned hero's name, portrait and stars.</summary>
public partial class NCardInfoSetGui : Component
{
    public Label? mLACardName;
    public Widget? mGRGrade;
    public Sprite? mSPCardIllustration;
    public Sprite? mSPCardIcon;
    public NCardInstance? mCardInstance;

    public NCardInstance? CHARD_INST
    {
        get => mCardInstance;
        set
        {
            mCardInstance = value;
            if (Node.ActiveInHierarchy)
                Load_Gui();
        }
    }

    public void Load_Gui()
    {
        mLACardName?.Text = mCardInstance?.GetCardName() ?? "";
        mSPCardIcon?.Atlas = mCardInstance?.GetCardAtlas();
        mSPCardIcon?.SpriteName = mCardInstance?.GetCardSpriteName() ?? "";
        NUpdateCardInstInfo.ShowStars(mGRGrade, mCardInstance?.GetCardGrade() ?? 0);
    }
}

/// <summary>Stays over the card of one hero row in the hero list, and shows the same hero.</summary>
public partial class NCardPositionGui : Component
{
    public int m_FindCardIndex;
    public NUpdateCardInstInfo? m_FindCardInstInfo;

    /// <summary>The hero has been found and drawn.</summary>
    private bool m_UpdateFlag;

    protected override void OnStart() => m_FindCardInstInfo?.InitCardInfo();

    protected override void OnFrame()
    {
        if (NHeroDeckInvenGui.sm_Instance?.FindCharCardGuiByIndex(m_FindCardIndex) is not { } card)
            return;
        Node.Position = card.Node.Position;
        if (!m_UpdateFlag)
            m_FindCardInstInfo?.Card_Inst = card.Card_Inst;
        m_UpdateFlag = true;
    }
}
