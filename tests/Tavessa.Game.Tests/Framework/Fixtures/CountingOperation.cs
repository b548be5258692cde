using tavessa;

namespace Tavessa.Game.Tests.Framework.Fixtures;

/// <summary>A scene operation that counts how often its chapter group restored it.</summary>
public sealed class CountingOperation : OperationBase
{
    public int Restores;

    public override void Init() => Restores++;
}
