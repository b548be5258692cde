using tavessa;

namespace Tavessa.Game.Tests.Support;

/// <summary>
/// Sets the developer switch for one test and puts the earlier value back, so a test means the same in a
/// Debug build (where the switch starts on) as in a Release one (where it starts off).
/// </summary>
public sealed class DeveloperSwitch : IDisposable
{
    private readonly bool _before = DeveloperMode.Enabled;

    public DeveloperSwitch(bool on) => DeveloperMode.Enabled = on;

    public void Dispose() => DeveloperMode.Enabled = _before;
}
