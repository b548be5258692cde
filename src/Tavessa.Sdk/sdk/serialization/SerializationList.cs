namespace L_SDK;

/// <summary>The SDK's copy of the list wrapper: {"target":[...]}.</summary>
[Serializable]
public sealed class SerializationList<T>
{
    public List<T> target = new();

    public SerializationList() { }

    public SerializationList(List<T> target) => this.target = target;

    public List<T> ToList() => target;
}
