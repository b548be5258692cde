namespace tavessa;

/// <summary>The asset packages; each value's name is its package file's name.</summary>
public enum AssetBundleNames
{
    gamedatas = 0,
    textures = 1,
    prefabs = 2,
    sounds = 3,
    others = 4,
}
