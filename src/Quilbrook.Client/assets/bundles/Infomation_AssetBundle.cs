/*
 * Holds a bundle's load data and its open Bundle in a node whose dependencies are nodes of the
 * same type. Clear and FindAssetBundleInfo walk the branch recursively, the search testing a node
 * before its children, depth first. Build_XmlElement writes one node alone, and strToLoadType
 * turns the load type's written name back into its value.
 */
using System.Xml.Linq;
using Quilbrook.App;

namespace NLoad;

/// <summary>
/// The names are part of the XML format, since Build_XmlElement writes them and strToLoadType
/// compares them. None has to stay the zero value, which is the fallback for unknown text.
/// </summary>
public enum N_LOAD_TYPE
{
    None,
    Default,
    Cinema,
    Core,
    Lobby,
    LobbyLv1,
    LobbyLv2,
    LobbyLv3,
    LobbyLv4,
    LobbyLv5,
    Game,
    sceneStage01_01,
    sceneStage01_02,
    sceneStage01_03,
    sceneStage01_04,
    sceneStage02_01,
    sceneStage02_02,
    sceneStage02_03,
    sceneStage02_04,
    sceneStage03_01,
    sceneInvade01,
    sceneInfinity01_01,
    sceneDragon01_01,
    sceneGuildInvade01,
    sceneGuildInvade02,
    sceneGuildInvade03,
    sceneGuildInvade04,
    sceneSurvival01_01,
    sceneChallengeStage1,
    Max,
}

/// <summary>A bundle and those it depends on, as a tree, in the form that the link-tree files describe.</summary>
public sealed class Infomation_AssetBundle(bool isRoot)
{
    public readonly List<string> mComponentFolderPath = [];
    public readonly List<Infomation_AssetBundle> mDependencyAssetBundle = [];
    public bool mIsRoot = isRoot;
    public bool mUpdateFinish;
    public N_LOAD_TYPE mLoadType;
    public uint mCrc;
    public int mVersion;
    public string mPath = "";
    public string mName = "";
    public Bundle? mAssetBundle;

    /// <summary>
    /// Matches the exact name, case included: Game gives Game, while game, 10, Max and null find
    /// nothing and give the enum's default, None.
    /// </summary>
    public static N_LOAD_TYPE strToLoadType(string? text) =>
        Enum.GetValues<N_LOAD_TYPE>().FirstOrDefault(type => type != N_LOAD_TYPE.Max && $"{type}" == text);

    /// <summary>Appends a node's description to the document. False when either is missing.</summary>
    public static bool Build_XmlElement(XDocument? document, Infomation_AssetBundle? node)
    {
        if (document?.Root is not { } root || node is null)
            return false;
        // Neither the dependencies nor the component folders are written, so a caller that wants
        // the branch must pass each node itself.
        root.Add(
            new XElement(
                "Push",
                new XAttribute("UpdateFinish", NEncoder.BoolToStr(node.mUpdateFinish)),
                new XAttribute("Load_Type", node.mLoadType),
                new XAttribute("CRC", node.mCrc),
                new XAttribute("Version", node.mVersion),
                new XAttribute("Path", node.mPath),
                new XAttribute("Name", node.mName)
            )
        );
        return true;
    }

    /// <summary>Closes the bundles of the whole branch and empties it.</summary>
    public void Clear()
    {
        // Closing comes first, because the next statement drops the reference. mIsRoot and
        // mUpdateFinish keep their values.
        mAssetBundle?.Close();
        (mLoadType, mCrc, mVersion, mPath, mName, mAssetBundle) = (N_LOAD_TYPE.None, 0, 0, "", "", null);
        mComponentFolderPath.Clear();
        // The children must be cleared before the list lets go of them, or their bundles would
        // stay open. The branch must not contain a cycle, as the recursion would not end.
        mDependencyAssetBundle.ForEach(child => child.Clear());
        mDependencyAssetBundle.Clear();
    }

    /// <summary>Takes over everything but the two lists.</summary>
    public void DeepCopy(Infomation_AssetBundle? source)
    {
        // A null source leaves this node unchanged. Otherwise both nodes end up with the same
        // Bundle object, so a Clear of either closes it for the other.
        if (source is null)
            return;
        (mIsRoot, mUpdateFinish, mLoadType, mCrc) = (source.mIsRoot, source.mUpdateFinish, source.mLoadType, source.mCrc);
        (mVersion, mPath, mName, mAssetBundle) = (source.mVersion, source.mPath, source.mName, source.mAssetBundle);
    }

    /// <summary>The first node of the branch with the same path and name.</summary>
    public Infomation_AssetBundle? FindAssetBundleInfo(Infomation_AssetBundle? wanted) =>
        (mPath, mName) == (wanted?.mPath, wanted?.mName)
            ? this
            : mDependencyAssetBundle.Select(child => child.FindAssetBundleInfo(wanted)).FirstOrDefault(found => found is not null);
}
