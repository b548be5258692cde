namespace Tavessa.Engine.Tweening;

/// <summary>
/// Plugs a <see cref="TweenManager"/> into a <see cref="World"/>: tweens advance after routines (game time for
/// scaled tweens, real time for unscaled ones), and the tweens of a destroyed object, of its rect transform and
/// of its other components are killed (not completed) so no setter touches what is gone.
/// </summary>
public sealed class TweenSystem : IWorldSystem
{
    public TweenSystem(TweenManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        Manager = manager;
    }

    public TweenManager Manager { get; }

    public void PostRoutines(World world) => Manager.Update(world.Time.DeltaTime, world.Time.UnscaledDeltaTime);

    public void ObjectDestroyed(GameObject obj)
    {
        var targets = new HashSet<object>(ReferenceEqualityComparer.Instance) { obj, obj.Transform };
        foreach (var component in obj.Components) targets.Add(component);
        Manager.KillTargets(targets);
    }

    public void ComponentDestroyed(Component component) => Manager.KillTarget(component);
}
