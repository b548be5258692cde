/*
 * Checks how each RotateMode turns its argument into start and end angles, using a Box whose Euler
 * is read and written through delegates, so the raw numbers can be compared. Linear ease makes
 * each midpoint plain arithmetic.
 */
using System.Numerics;
using Tavessa.Engine.Tweening;

namespace Tavessa.Engine.Tests.Tweening;

public class RotationTests
{
    [Theory]
    [InlineData(RotateMode.Fast, 350f, 10f, 0.5f, 0f, 10f)]          // shortest way: +20 through 0, ends on the target
    [InlineData(RotateMode.Fast, 10f, 350f, 0.5f, 360f, 350f)]       // -20 through 360
    [InlineData(RotateMode.Fast, 0f, 2.5f, 0.5f, 1.25f, 2.5f)]
    [InlineData(RotateMode.Fast, 0f, 270f, 0.5f, 315f, 270f)]        // a quarter turn back, not three forward
    [InlineData(RotateMode.Fast, 720f, 0f, 0.5f, 0f, 0f)]            // whole turns away: no turn at all
    [InlineData(RotateMode.FastBeyond360, 0f, 360f, 0.5f, 180f, 360f)]
    [InlineData(RotateMode.FastBeyond360, 0f, -360f, 0.25f, -90f, -360f)]
    [InlineData(RotateMode.LocalAxisAdd, 30f, -1080f, 0.5f, -510f, -1050f)]
    [InlineData(RotateMode.LocalAxisAdd, 0f, 360f, 1f, 360f, 360f)]
    public void Rotate_modes_read_the_angle_as_documented(RotateMode mode, float startZ, float argumentZ, float progress, float midZ, float endZ)
    {
        var m = new TweenManager();
        var box = new Box { Euler = new Vector3(0f, 0f, startZ) };
        m.Rotate(() => box.Euler, v => box.Euler = v, new Vector3(0f, 0f, argumentZ), 1f, mode).SetEase(Ease.Linear);

        // In Fast mode the end stays as given and the start shifts by whole turns: 350 to 10 runs
        // from -10, so halfway is 0, while 0 to 270 runs from 360 and passes 315.
        m.Update(progress, progress);
        Assert.Equal(midZ, box.Euler.Z, 3);
        m.Update(1f, 1f);
        Assert.Equal(endZ, box.Euler.Z, 3);
    }

    [Fact]
    public void Beyond_360_restart_loops_spin_endlessly_from_the_start_angle()
    {
        var m = new TweenManager();
        var box = new Box();
        m.Rotate(() => box.Euler, v => box.Euler = v, new Vector3(0f, 0f, 360f), 5f, RotateMode.FastBeyond360)
            .SetEase(Ease.Linear).SetLoops(-1);

        // This update ends the first loop exactly. The next covers a quarter of the second, so the
        // angle is 360 * 0.25 = 90 and not 450.
        m.Update(5f, 5f);
        m.Update(1.25f, 1.25f);

        Assert.Equal(90f, box.Euler.Z, 3);
    }
}
