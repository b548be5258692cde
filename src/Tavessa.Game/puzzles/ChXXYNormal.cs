namespace tavessa;

/// <summary>The girl as herself on the title screen; she blinks.</summary>
public sealed class ChXXYNormal : ChXXYBase
{
}
