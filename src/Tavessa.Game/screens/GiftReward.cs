using Tavessa.Engine.Json;

namespace tavessa;

/// <summary>What one gift number grants; the gift-code window's table of them is authored with the window.</summary>
[Serializable]
public sealed class GiftReward
{
    [SerializeField] public int m_Num;
    [SerializeField] public int m_Gold;
}
