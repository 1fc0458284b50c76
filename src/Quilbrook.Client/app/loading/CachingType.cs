namespace GameLoad;

/// <summary>How long a cached asset is kept.</summary>
public enum CachingType
{
    /// <summary>Until the next clean-up.</summary>
    Mortality_LoadStep,

    /// <summary>For as long as each loading scene asks for it again.</summary>
    UseKeep,

    /// <summary>Until the whole cache is emptied.</summary>
    Immortality,
}

public enum LoadingType
{
    Block,
    Async,
}

/// <summary>An asset that a loading scene wants loaded before the next scene shows.</summary>
public sealed record PreloadObject(
    string load_key,
    bool use_preLoadTexture,
    bool use_caching,
    CachingType destroyType,
    LoadingType loadingType
);

public sealed record GameCachingObject(object loadedObject, CachingType destroyType);
