using Tavessa.Engine;
using Tavessa.Engine.Platform;
using tavessa;

namespace Tavessa.Game.Tests.Support;

/// <summary>A game data store on a data folder, without the rest of the game (no packages, so no tables).</summary>
public static class SaveStore
{
    public static GameDataManager Open(string folder) => Open(new DirectoryStorage(folder));

    public static GameDataManager Open(IStorage storage)
    {
        GameStatics.ResetAll();
        FileManager.Storage = storage;
        var world = new World();
        var go = new GameObject("GameManager", world);
        var data = go.AddComponent<GameDataManager>();
        data.Init();
        return data;
    }

    public static string Text(string folder, string file)
    {
        var bytes = System.IO.File.ReadAllBytes(System.IO.Path.Combine(folder, file));
        Assert.True(bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF, $"{file} has no byte-order mark");
        return System.Text.Encoding.UTF8.GetString(bytes, 3, bytes.Length - 3);
    }
}
