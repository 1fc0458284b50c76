using System.Security.Cryptography;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Lobby;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Events;

/// <summary>The players' forum page of a hero or an item, with that hero or item shown above it.</summary>
public partial class NForumWebpage : NGuiBase
{
    /// <summary>The settings that name the forum's host where the policy table names none.</summary>
    public const string TestHostSetting = "forum.test";
    public const string LiveHostSetting = "forum.live";

    /// <summary>Our own page, shown where no forum's host is known.</summary>
    private const string NoForumPage = "forum.html";

    public required Label m_txTitle;
    public required NUpdateCardInstInfo m_UpdateCardInfo;
    public required NUpdateItemInfo m_UpdateItemInfo;
    public required NGreeWebview m_view;
    public ForumType m_ForumType;

    public static NForumWebpage? sm_Instance => Current<NForumWebpage>.Instance;

    public static void OpenForum(ForumType type, int index) => Dialogs.Open<NForumWebpage>(NConstants.NForumDlg_Path)?.SetUrl(type, index);

    public void SetUrl(ForumType type, int index)
    {
        if (NDataManager.sm_Instance is not { } tables)
            return;
        if (type == ForumType.Forum_Hero)
        {
            index = GetFinalPromoteHero(index);
            if (tables.FindCardData(index) is { } hero)
                (m_UpdateCardInfo.Node.Active, m_UpdateCardInfo.Card_Data) = (true, hero);
            m_txTitle.Text = NUtil.Localize("Label_Forum_Hero");
        }
        else if (type == ForumType.Forum_Item)
        {
            (m_UpdateItemInfo.Node.Active, m_UpdateItemInfo.Item_Data) = (true, tables.FindItemData(index));
            m_txTitle.Text = NUtil.Localize("Label_Forum_Item");
        }
        m_view.SetURL(Address(tables.m_PolicyData, type, index) is { Length: > 0 } address ? address : NoForumPage);
    }

    /// <summary>
    /// The forum's address. It names the player by the user part of the session key, never by its secret; its fingerprint
    /// is an unkeyed digest of public values, which no service may take as a sign-in.
    /// </summary>
    public static string Address(NPolicyData? policy, ForumType type, int index)
    {
        var session = NSession.sm_Session;
        var server = session?.QVLSelecteServer;
        var isLive = server == NSession.QVLServerList.LIVE;
        var host = (isLive ? policy?.m_ForumURL_Live : policy?.m_ForumURL_Test) is { Length: > 0 } named
            ? named
            : Settings.Get(isLive ? LiveHostSetting : TestHostSetting);
        var user = session?.UserPart ?? "";
        var nickname = NUserInstance.sm_Instance?.m_NickName ?? "";
        var level = $"Lv.{NUserInstance.sm_Instance?.UserLevel ?? 0}";
        var zone = NQVLSystemManager.m_QVL?.Get_ZoneIndex_By_Name(NSession.Global_SeverZone_Name) ?? -1;
        var fingerprint = NUtil.GetMd5Hash(MD5.Create(), $"1{user}{nickname}{level}1");
        var language = NApplication.GetLanguageCode() == LanguageCode.ja ? "ja" : "en";
        if (host == "")
            return "";
        return $"http://{host}?ssn=1&=&midx={BoardNumber(type, zone, server)}&widx=1&c1code={index}&c2code=0&gusn={user}"
            + $"&nick={NUtil.ConvertToUTF8(nickname)}&level={level}&unitstat=1&lang={language}&qrn_fp={fingerprint}&sort=1";
    }

    /// <summary>The board of the zone and the service environment; without a session, a developers' one.</summary>
    public static int BoardNumber(ForumType type, int zone, NSession.QVLServerList? server)
    {
        if (type == ForumType.Forum_None)
            return 1;
        var isHero = type == ForumType.Forum_Hero ? 1 : 0;
        var isLive = server == NSession.QVLServerList.LIVE;
        return zone switch
        {
            0 => (isLive ? 1 : 5) + isHero,
            1 => (isLive ? 3 : 7) + isHero,
            _ when server is NSession.QVLServerList.DEV or NSession.QVLServerList.TEST or NSession.QVLServerList.LIVE => 1 + isHero,
            _ => 1,
        };
    }

    /// <summary>The last hero of a promotion chain. A chain that comes round to a hero it has passed ends there.</summary>
    public static int GetFinalPromoteHero(int hero)
    {
        HashSet<int> passed = [hero];
        for (var next = GetNextPromoteHero(hero); next > 0 && passed.Add(next); next = GetNextPromoteHero(hero))
            hero = next;
        return hero;
    }

    public static int GetNextPromoteHero(int hero) => NDataManager.sm_Instance?.FindCardData(hero)?.m_PromoteIdx ?? 0;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_UpdateCardInfo.Node.Active = m_UpdateItemInfo.Node.Active = false;
    }
}
