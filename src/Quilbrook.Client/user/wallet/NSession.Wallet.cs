using Quilbrook.App;
using Quilbrook.User;

namespace Quilbrook.Net;

// The player's wallet, hero tokens, and the data hub that the lobby consults before it opens heroes or items.
public partial class NSession
{
    /// <summary>The banners have been fetched in this run.</summary>
    public static bool IsNoticeShowed;

    /// <summary>A refresh of the data hub is under way.</summary>
    private bool syncing;

    public IEnumerator Process_WalletLink(string publicKey) =>
        Send(
            new WebPacket.NFTWalletLink { SendPacket = { public_key = publicKey } },
            _ =>
            {
                var targets = IUserTargets.Now;
                targets.WalletLink?.OnClick_Close();
                NConfigManager.LastWallet = publicKey;
                targets.TellUnder("Notify", "Wallet Linked. ReLogin for test.");
            }
        );

    /// <summary>Mints a hero. The private key fills this one request and is kept nowhere.</summary>
    public IEnumerator Process_CreateNFT(string publicKey, string privateKey, ulong cardSeq) =>
        Send(
            new WebPacket.NFTCreate
            {
                SendPacket =
                {
                    public_key = publicKey,
                    private_key = privateKey,
                    card_seq = cardSeq,
                },
            },
            reply =>
            {
                var targets = IUserTargets.Now;
                targets.HeroNft?.OnClick_Close();
                targets.Heroes.SetMinting(cardSeq, reply.mint_key);
                targets.TellUnder("Notify", "NFT Create success");
            }
        );

    /// <summary>Refreshes the data hub and then goes on, whatever the outcome. Ignored while a refresh is under way.</summary>
    public void RefreshCorvaneData(Action? then)
    {
        if (!syncing)
            StartRoutine(Process_GetDataCorvane(then));
    }

    public IEnumerator Process_GetDataCorvane(Action? then)
    {
        syncing = true;
        var call = new WebPacket.GetDataCorvane { SendPacket = { remote_ip = "" } };
        yield return SendAndWait(call, _ => then?.Invoke(), OnFailed);
        syncing = false;

        void OnFailed()
        {
            Log.Info("Process_GetDataCorvane failure");
            then?.Invoke();
        }
    }

    public void RefreshHeroCacheData()
    {
        StartRoutine(Process_CardInvenInfo());
        StartRoutine(Process_ExistedCardList());
    }

    public void RefreshItemCacheData() => StartRoutine(Process_ItemListAll());

    public void GetBannerAdsLocal(Action<List<Banner>?>? succeeded, Action? failed = null)
    {
        StartRoutine(Send(new WebPacket.EventBannerList(), reply => OnBanners(reply.banners), OnFailed));

        void OnBanners(List<Banner>? banners)
        {
            IsNoticeShowed = true;
            succeeded?.Invoke(banners);
        }

        void OnFailed()
        {
            Log.Info("Process_GetBannerAdsLocal failure");
            failed?.Invoke();
        }
    }
}
