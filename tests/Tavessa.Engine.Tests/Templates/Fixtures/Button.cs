using Tavessa.Engine;

namespace Tavessa.Engine.Tests.Templates.Fixtures;

/// <summary>Stand-in for the UI button: its calls sit in a list inside a click event object.</summary>
public sealed class Button : Component
{
    public FxClickEvent onClick = new();
    public bool Interactable { get; set; } = true;

    public void Click()
    {
        foreach (var call in onClick.Calls) call.Invoke();
    }
}
