namespace Tavessa.Engine.Tests.Json.Fixtures;

/// <summary>The list wrapper of the inventory files.</summary>
[Serializable]
public class SerializationList<T>
{
    public List<T> target = new();
}
