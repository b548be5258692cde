namespace tavessa;

/// <summary>A list in JSON form: {"target":[…]}.</summary>
[Serializable]
public class SerializationList<T>
{
    public List<T> target = new();

    public SerializationList()
    {
    }

    public SerializationList(List<T> list) => target = list;

    public List<T> ToList() => target ?? new List<T>();
}
