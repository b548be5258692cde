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

    /// <summary>Starts the SDK layer on <paramref name="clock"/>, so its time stamps move only when the test says.</summary>
    public static void InstallSdkClock(World world, IClock clock, string folder) =>
        L_SDK.Platform.SdkPlatform.Install(world, new PlatformServices
        {
            Audio = new Tavessa.Engine.Hosting.HeadlessAudio(),
            Storage = new DirectoryStorage(folder),
            Clock = clock,
            System = new Tavessa.Engine.Hosting.HeadlessSystemServices { StreamingAssetsPath = folder },
        }, new L_SDK.Platform.SdkSettings());

    public static string Text(string folder, string file)
    {
        var bytes = System.IO.File.ReadAllBytes(System.IO.Path.Combine(folder, file));
        Assert.True(bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF, $"{file} has no byte-order mark");
        return System.Text.Encoding.UTF8.GetString(bytes, 3, bytes.Length - 3);
    }
}
