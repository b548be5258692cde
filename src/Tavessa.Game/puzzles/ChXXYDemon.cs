namespace tavessa;

/// <summary>The girl in her fox look on the title screen; she blinks like her other self.</summary>
public sealed class ChXXYDemon : ChXXYBase
{
}
