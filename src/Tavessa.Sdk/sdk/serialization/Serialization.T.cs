/// <summary>Lets the JSON records store a list as a record of its own: {"target":[...]}.</summary>
[Serializable]
public sealed class Serialization<T>
{
    public List<T> target = new();

    public Serialization() { }

    public Serialization(List<T> target) => this.target = target;

    public List<T> ToList() => target;
}
