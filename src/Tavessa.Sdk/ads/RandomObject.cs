/// <summary>A weighted candidate of a random draw.</summary>
public class RandomObject
{
    public int Weight;
}
