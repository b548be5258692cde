/// <summary>One candidate network: its index in the configuration, its configured key and its type.</summary>
public sealed class ItemRandomObject : RandomObject
{
    public int item;
    public string name = "";
    public ADTYPE adtype;

    public override string ToString() => $"{name}({Weight})";
}
