using System.Text.Json.Serialization;

namespace Tavessa.Content.Hints;

/// <summary>One row of design/hints.json: hint n shows how to do step n.</summary>
/// <param name="Index">the row's place in the "hints" array, for error messages</param>
/// <param name="Mark">the layouts object to circle when "object" names code (a handler, a whole pop-up) rather than an object; null to circle "object"</param>
/// <param name="NoObject">why the row has no object to circle (a step the code marks, or one without a scene object); null when it has one</param>
/// <param name="Tall">drawn taller than the hint window's frame, so that it scrolls (the picture the tutorial's drag lesson moves)</param>
/// <param name="Hide">layouts objects of the view not drawn at this step (a thing not there yet, or already taken, or drawn moved by <paramref name="Draw"/>)</param>
/// <param name="Draw">pictures laid over the view's scenery at this step, for states layouts.json has no rectangle of (pieces on a board, a hand lowered)</param>
internal sealed record HintRow(
    int Index, int Step, int Chapter, string Mission, string Object, string Where, string? Item, string StepBy, string? Mark, string? NoObject,
    bool Tall = false, IReadOnlyList<string>? Hide = null, IReadOnlyList<Piece>? Draw = null)
{
    /// <summary>The guard row, shown once every step is done.</summary>
    [JsonIgnore]
    public bool IsGuard => StepBy == "guard";

    /// <summary>The layouts names to circle, joined by "+" when the step takes two objects.</summary>
    [JsonIgnore]
    public string Marked => Mark ?? Object;

    public string Describe() => $"hint row {Index} (step {Step})";
}
