using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Lobby;

/// <summary>Has the selected hero minted as a token of the player's wallet.</summary>
public partial class NHeroNftDlg : NGuiBase, IClosable
{
    public required TextInput InputPublic;

    /// <summary>Masked. Its text fills one request and goes nowhere else.</summary>
    public required TextInput InputPrivate;
    public required Label TxMintKey;

    public static NHeroNftDlg? sm_Instance => Current<NHeroNftDlg>.Instance;

    private static NCardInstance? Hero => NCardTroopInven.sm_Instance?.m_TroopDic.FindCardInst(NSession.sm_Session?.m_SelectCardGuid);

    /// <summary>The first thing that stands in the way of minting, or null.</summary>
    public static string? Obstacle(NCardInstance? hero, string publicKey, string privateKey) =>
        hero?.CardData is null ? "Target Hero not exist"
        : !string.IsNullOrEmpty(hero.m_Minting) ? "Already minting"
        : publicKey == "" ? "Input public Key"
        : privateKey == "" ? "Input private Key"
        : null;

    public void OnClick_CreateNFT()
    {
        if (Obstacle(Hero, InputPublic.Value, InputPrivate.Value) is { } obstacle)
            NOkMessageBox.OpenMessageBox("Notify", obstacle);
        else
            NSession.Request(session => session.Process_CreateNFT(InputPublic.Value, InputPrivate.Value, Hero!.Card_Seq));
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (Hero?.m_Minting is { Length: > 0 } mintKey)
            TxMintKey.Text = mintKey;
    }
}
