/*
 * Plays the RoulettePop dial in a booted game and checks which symbols reach its three slots. Two
 * tests turn the dial with scripted drags, so input, frames and the spring back all run; the angle
 * test sets the rotation and calls OnEndDrag itself. xUnit creates a new instance for each case,
 * so each starts with its own scene, and Dispose shuts it down.
 */
using System.Numerics;
using Tavessa.Engine.Events;
using Tavessa.Engine.UI;
using tavessa;

namespace Tavessa.Game.Tests.Puzzles;

public sealed class RouletteTests : IDisposable
{
    private readonly PuzzleScene _scene = new("RoulettePop");

    private RouletteBase Dial => _scene.Get<RouletteBase>("//Dial");
    /// <summary>
    /// An unfilled slot adds nothing to the joined text, so "" means that no symbol has been
    /// entered.
    /// </summary>
    private string Slots => string.Concat(Enumerable.Range(0, 3).Select(i => _scene.Get<Text>("//Slot" + i).Content));

    /// <summary>Turns the dial by a horizontal drag of <paramref name="degrees"/> pixels and lets it spring back.</summary>
    private void Turn(float degrees) =>
        _scene.Play(FormattableString.Invariant($"drag //Dial {degrees} -20 0.2\nwait 0.3"));

    [Fact]
    public void Releases_fill_the_slots_and_the_right_code_stays_shown()
    {
        // Each turn starts from rest, so 32, 64 and 96 degrees are one, two and three sectors and
        // enter 1, 2 and 3.
        Turn(32);
        Turn(64);
        Turn(96);
        Assert.Equal("123", Slots);
        Assert.False(_scene.Get<Image>("//Btn_Reset").RaycastTarget);
        Assert.False(_scene.Get<Image>("//Dial").RaycastTarget);
        _scene.Frames(120);
        Assert.Equal("123", Slots);
        Assert.Equal(0f, Dial.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void A_wrong_full_code_blinks_then_clears_and_nothing_survives_a_restart()
    {
        // Two of the three slots are filled, which leaves a half-entered code for the restart to
        // drop.
        Turn(32);
        Turn(32);
        _scene.Restart();
        Assert.Equal("", Slots);
        Assert.Equal(0, Dial.m_nowIndex);

        Turn(32);
        Turn(32);
        Turn(32);
        Assert.Equal("111", Slots);
        Assert.False(_scene.Get<Image>("//Dial").RaycastTarget);
        _scene.Play("wait 1.2");
        Assert.Equal("", Slots);
        Assert.Equal(0, Dial.m_nowIndex);
        Assert.True(_scene.Get<Image>("//Dial").RaycastTarget);
        Assert.Equal(Tavessa.Engine.Color.White, _scene.Get<Text>("//Slot0").Color);
    }

    [Theory]
    [InlineData(10f, "")]     // at rest: no slot, no advance
    [InlineData(32f, "1")]
    [InlineData(47.9f, "1")]
    [InlineData(48f, "2")]    // half a sector rounds up
    [InlineData(288f, "9")]
    [InlineData(320f, "0")]
    [InlineData(336f, "")]    // past the last symbol
    public void The_release_angle_picks_the_symbol(float angle, string entered)
    {
        // With a half sector of 16, the cases fit (angle + 16) / 32 rounded down: 47.9 gives 1, 48
        // gives 2, 320 gives 10, shown as 0, and 336 gives 11, which enters nothing.
        Assert.Equal(16, Dial.m_angle);
        Dial.Transform.LocalEulerRaw = new Vector3(0, 0, angle);
        Dial.OnEndDrag(new PointerEventData(null));
        Assert.Equal(entered, Slots);
        Assert.Equal(entered.Length, Dial.m_nowIndex);
    }

    public void Dispose() => _scene.Dispose();
}
