/*
 * Holds the calls that Button.Click invokes in list order.
 */
using System.Collections.Generic;

namespace Tavessa.Engine.Tests.Templates.Fixtures;

public sealed class FxClickEvent
{
    public List<FxCall> Calls = new();
}
