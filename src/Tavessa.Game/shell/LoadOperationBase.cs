using System.Collections;

namespace tavessa;

/// <summary>
/// A load a timed routine can yield on: the routine stays suspended while <see cref="IsDown"/> is false,
/// and the enumerator's current value is the progress.
/// </summary>
public abstract class LoadOperationBase : IEnumerator
{
    public object Current => GetPrograss();

    public bool MoveNext() => !IsDown();

    public void Reset()
    {
    }

    public abstract bool IsDown();

    public abstract float GetPrograss();
}
