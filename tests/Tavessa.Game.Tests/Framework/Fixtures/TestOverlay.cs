using tavessa;

namespace Tavessa.Game.Tests.Framework.Fixtures;

/// <summary>Stands in for the common overlay: notes the floating messages and the calls of a mission opening.</summary>
public sealed class TestOverlay : WindowBase, IMissionOverlay
{
    public readonly List<string> Floating = new();
    public int NameRefreshes;
    public int LanternChanges;

    public void RefreshName() => NameRefreshes++;

    public void ShowChangeLatern() => LanternChanges++;

    public void ShowFloatingText(string textId) => Floating.Add(textId);
}
