using Tavessa.Engine;
using tavessa;

namespace Tavessa.Game.Tests.Puzzles;

/// <summary>A spell paper for the test pop-up: records the figures the pad hands over.</summary>
public sealed class TestSpellPaper : Component, ISpellReceiver
{
    public List<int> Spells { get; } = new();

    public void InitSpell(int index) => Spells.Add(index);
}
