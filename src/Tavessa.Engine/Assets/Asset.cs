namespace Tavessa.Engine.Assets;

/// <summary>Something loaded by name out of an asset package.</summary>
public abstract class Asset
{
    protected Asset(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
    }

    /// <summary>The asset's name in its package, without the file extension.</summary>
    public string Name { get; }

    public override string ToString() => $"{GetType().Name} '{Name}'";
}
