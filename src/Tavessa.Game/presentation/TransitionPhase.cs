namespace tavessa;

/// <summary>Where a scene transition is: it captures the old frame, waits for the new scene, captures its first frame, blends.</summary>
public enum TransitionPhase
{
    Idle,
    CapturingOld,
    WaitingForNewScene,
    CapturingNew,
    Blending,
}
