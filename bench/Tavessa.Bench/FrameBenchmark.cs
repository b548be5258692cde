using BenchmarkDotNet.Attributes;

namespace Tavessa.Bench;

/// <summary>
/// One frame over <see cref="FrameScene"/> (2,000 objects, 500 running tweens, one pointer move a frame), each
/// step of the frame timed alone and then the whole frame as the world runs it. The scene plays two seconds
/// first so routines, tweens and layout are in their steady state.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class FrameBenchmark
{
    private FrameScene _scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        _scene = new FrameScene();
        if (_scene.ObjectCount != 2000) throw new InvalidOperationException($"the scene has {_scene.ObjectCount} objects, not 2000");
        for (var i = 0; i < 120; i++) _scene.Frame();
    }

    [Benchmark(Description = "Update: components and routines")]
    public void Update()
    {
        var world = _scene.World;
        world.Time.Advance(FrameScene.Step);
        world.Lifecycle.RunUpdates(late: false);
        world.Routines.ResumeFrame();
        world.Lifecycle.RunUpdates(late: true);
    }

    [Benchmark(Description = "Tweens: 500 running")]
    public void Tweens() => _scene.World.Tweens.Update(FrameScene.Step, FrameScene.Step);

    [Benchmark(Description = "Layout pass")]
    public void Layout() => _scene.Layout.Run(_scene.World);

    [Benchmark(Description = "Raycast: event system, one pointer move")]
    public void Raycast()
    {
        _scene.QueuePointerMove();
        _scene.World.Input.BeginFrame();
        ((Tavessa.Engine.IWorldSystem)_scene.Events).PreUpdate(_scene.World);
    }

    [Benchmark(Description = "Draw list")]
    public void DrawList() => _scene.Render(_scene.World);

    [Benchmark(Baseline = true, Description = "Whole frame")]
    public void WholeFrame() => _scene.Frame();
}
