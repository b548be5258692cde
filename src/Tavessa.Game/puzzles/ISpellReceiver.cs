namespace tavessa;

/// <summary>The spell paper that takes a recognised figure from the spell pad.</summary>
public interface ISpellReceiver
{
    void InitSpell(int index);
}
