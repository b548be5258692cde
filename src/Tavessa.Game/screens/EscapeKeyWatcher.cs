using Tavessa.Engine;

namespace tavessa;

/// <summary>Turns the Escape key into <see cref="EscapeRouter.Press"/>.</summary>
public sealed class EscapeKeyWatcher : Component
{
    public const string Key = "Escape";

    protected override void Update()
    {
        if (World.Input.GetKeyDown(Key)) EscapeRouter.Press(World);
    }
}
