namespace tavessa;

/// <summary>
/// One step of the room's tutorial: done once <see cref="Flag"/> is saved; otherwise its preparation runs,
/// then its paragraph (unsaved, so it replays until the step is done), then its spotlights one after another.
/// A step with <see cref="WaitFor"/> is a gate: the tutorial goes no further until that operation is saved.
/// </summary>
public sealed record TutorialStep(string Flag, TutorialPreparation Preparation, string? Paragraph, IReadOnlyList<TutorialSpot> Spots, string? WaitFor = null)
{
    public static TutorialStep Gate(string operation) => new("", TutorialPreparation.None, null, Array.Empty<TutorialSpot>(), operation);

    public bool IsGate => WaitFor != null;
}
