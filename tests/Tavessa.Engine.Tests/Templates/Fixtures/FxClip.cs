/*
 * Identifies a clip by name: records with equal names are equal.
 */
namespace Tavessa.Engine.Tests.Templates.Fixtures;

public sealed record FxClip(string Name);
