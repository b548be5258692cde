namespace Tavessa.Engine.Scripting;

/// <summary>Thrown inside the runner when a line does not hold; the runner turns it into the result.</summary>
internal sealed class ScriptLineFailedException(string reason) : Exception(reason);
