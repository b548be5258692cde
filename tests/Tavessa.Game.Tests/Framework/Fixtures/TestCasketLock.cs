using tavessa;

namespace Tavessa.Game.Tests.Framework.Fixtures;

/// <summary>A lock that notes which of its states it showed and whether its opening animation played.</summary>
public sealed class TestCasketLock : LockBase
{
    public readonly List<string> Shown = new();

    public override void OpenInit() => Shown.Add("open state");

    public override void CloseInit() => Shown.Add("closed state");

    public override void LockOpen()
    {
        base.LockOpen();
        Shown.Add("opening animation");
    }
}
