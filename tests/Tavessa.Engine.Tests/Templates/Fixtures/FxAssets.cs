/*
 * Answers asset lookups from two in-memory name sets, one for FxSprite and one for FxClip, so that
 * no package is needed.
 */
using System;
using System.Collections.Generic;
using Tavessa.Engine.Templates;

namespace Tavessa.Engine.Tests.Templates.Fixtures;

/// <summary>An asset lookup over a fixed set of sprite and clip names.</summary>
public sealed class FxAssets : IAssetResolver
{
    private readonly HashSet<string> _sprites;
    private readonly HashSet<string> _clips;

    public FxAssets(IEnumerable<string> sprites, IEnumerable<string> clips)
    {
        _sprites = new HashSet<string>(sprites);
        _clips = new HashSet<string>(clips);
    }

    public bool IsAssetType(Type type) => type == typeof(FxSprite) || type == typeof(FxClip);

    /// <summary>
    /// Fails with a null asset for a name missing from the set of the asked type, so a clip name
    /// asked for as a sprite fails.
    /// </summary>
    public bool TryResolve(Type type, string name, out object? asset)
    {
        asset = null;
        if (type == typeof(FxSprite) && _sprites.Contains(name)) asset = new FxSprite(name);
        if (type == typeof(FxClip) && _clips.Contains(name)) asset = new FxClip(name);
        return asset != null;
    }
}
