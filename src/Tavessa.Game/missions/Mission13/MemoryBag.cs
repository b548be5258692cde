namespace tavessa;

/// <summary>Switches the store between the main bag file and the memory's own, reloading the bag list from it.</summary>
public static class MemoryBag
{
    public static void Enter(GameDataManager data) => Switch(data, AppConst.BagFile2);

    public static void Leave(GameDataManager data) => Switch(data, AppConst.BagFile);

    private static void Switch(GameDataManager data, string file)
    {
        if (data.m_BagFileName == file) return;
        data.m_BagFileName = file;
        data.InitBagData();
    }
}
