/*
 * Builds in memory the packages a test game boots from, then writes them as zip files in the
 * layout the asset manager reads. The constructor fills in a working set. A test may then add,
 * replace or remove entries, and Write must come last, since later changes do not reach the disk.
 * BootedGame calls Write itself, so tests hand it the changed object.
 */
using System.IO.Compression;
using System.Text;

namespace Tavessa.Game.Tests.Support;

/// <summary>
/// A small set of asset packages in AssetBundles/Linux/ of a temporary folder: the UI root and start
/// window templates, text tables in seven languages and a few short clips. Tests change entries before
/// <see cref="Write"/> to show a fault.
/// </summary>
public sealed class GameContent
{
    /// <summary>
    /// The component's fields name child objects by their path below the root, such as "Load/Icon",
    /// so renaming a child means changing its path here too.
    /// </summary>
    public const string UIRoot = """
        {"name":"UIRoot","rect":{"size":[1136,640]},
         "components":[{"type":"UIRoot","m_MissionPanel":"Missions","m_WindowPanels":["Down","Mid","Top"],
           "m_LoadImage":"Load","m_LoadIconGo":"Load/Icon","m_FloatingTrans":"Floating","m_FloatingText":"Floating/Text",
           "m_PopsGo":"Pops","m_PopPanel":"Pops/Panel"}],
         "children":[{"name":"Missions"},{"name":"Pops","active":false,"children":[{"name":"Panel"}]},{"name":"Down"},{"name":"Mid"},{"name":"Top"},
           {"name":"Floating","image":{"raycast":false},"children":[{"name":"Text","text":""}]},
           {"name":"Load","image":{"raycast":false},"children":[{"name":"Icon","active":false}]}]}
        """;

    /// <summary>
    /// The constructor reads this file, so the machine that runs the tests must have the font at
    /// this path.
    /// </summary>
    public const string LatinFontPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    /// <summary>The SDK layer's settings beside the packages: its resources, and no time servers, so no test leaves the machine.</summary>
    public string SdkConfig = """
        {"resources":{
          "LSDK_Channel":{"channelName":"","channelID":-1,"editorIndex":-1},
          "adsdkconfig":{"cn":{"key":["A_Admob","A_UnityAd"],"value":[7,3]},"other":{"key":["A_Admob","A_UnityAd"],"value":[5,5]},"oneAdPlayMaxCount":2},
          "Linux/AdmobAsset":{"AdMobAppId":"ca-app-pub-0000000000000000~0000000000","BannerCodeID":"ca-app-pub-0000000000000000/0000000001",
            "CubeCodeID":"ca-app-pub-0000000000000000/0000000002","InterteristalCodeID":"ca-app-pub-0000000000000000/0000000003",
            "RewardVideoCodeID":"ca-app-pub-0000000000000000/0000000004"},
          "Linux/UnityAdAsset":{"AdId":"0000000"}}}
        """;

    /// <summary>
    /// Each key becomes the name of a .pak file and each inner key an entry in it. Removing an
    /// outer key leaves the whole file out, while removing an inner one leaves out a single asset.
    /// </summary>
    public readonly Dictionary<string, Dictionary<string, byte[]>> Packages = new()
    {
        ["gamedatas"] = new(),
        ["textures"] = new(),
        ["prefabs"] = new(),
        ["sounds"] = new(),
        ["others"] = new(),
    };

    public GameContent()
    {
        Prefab("UIRoot", UIRoot);
        Prefab("Window_Start", """{"name":"Window_Start","components":[{"type":"Window_Start","m_Depth":"Mid"}]}""");
        Prefab("Window_Bag", """{"name":"Window_Bag","components":[{"type":"WindowBase","m_Depth":"Mid"}]}""");
        Prefab("Window_CW", """{"name":"Window_CW","components":[{"type":"WindowBase","m_Depth":"Top"}]}""");
        // Column 0 is the key, and columns 1 to 7 are the languages in the order of the language
        // numbers: 2 is English, 5 French and 6 Japanese.
        Table("LanguageText", Row("100", "开始", "Start", "Start", "Начать", "Jouer", "スタート", "시작"),
            Row("108", "是", "Yes", "Ja", "Да", "Oui", "はい", "예"));
        Table("ItemNames", Row("M3Broom", "扫帚", "Broom", "Besen", "Метла", "Balai", "ほうき", "빗자루"));
        Table("ChatTexts", Row("2001", "醒醒", "Wake up", "Wach auf", "Проснись", "Réveille-toi", "起きて", "일어나", "300", "2"));
        // These rows have no key column, so their languages start at column 0, one lower than in
        // LanguageText.
        Table("LanguageSprites", Row("start_zh", "start_en", "start_de", "start_ru", "start_fr", "start_ja", "start_ko"),
            Row("extra_zh", "extra_en", "extra_de", "extra_ru", "extra_fr", "extra_ja", "extra_ko"),
            Row("ch1_zh", "ch1_en", "ch1_de", "ch1_ru", "ch1_fr", "ch1_ja", "ch1_ko"));
        Table("BagItems", Row("M3Broom", "item_broom", "0", ""), Row("M1XuanPaper", "item_paper", "1", "big_paper"));
        Table("Chats", Row("1", "2001;2002"));
        // One small Latin face under the three names the game looks for; enough to measure and lay out texts.
        var face = File.ReadAllBytes(LatinFontPath);
        foreach (var name in new[] { "NotoSansCJKjp-Regular", "NotoSansCJKsc-Regular", "NotoSansCJKkr-Regular" })
            Packages["others"][name + ".ttf"] = face;
        foreach (var clip in new[] { "bgm_rain", "bgm_realscene", "bgm_fight", "effect_button", "effect_change" })
            Packages["sounds"][clip + ".wav"] = Wav(0.5f);
    }

    /// <summary>A white 1x1 picture, for templates that name sprites.</summary>
    public static readonly byte[] Pixel = Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAAC0lEQVR4nGP4DwQACfsD/fteaysAAAAASUVORK5CYII=");

    public void Sprite(string name) => Packages["textures"][name + ".png"] = Pixel;

    public void Prefab(string name, string json) => Packages["prefabs"][name + ".json"] = Encoding.UTF8.GetBytes(json);

    /// <summary>
    /// Wraps the rows in the JSON shape of a table: Row("1", "2001;2002") becomes
    /// {"Infos":[{"Texts":["1","2001;2002"]}]}. A table that already has the name is replaced.
    /// </summary>
    public void Table(string name, params string[][] rows) =>
        TableJson(name, "{\"Infos\":[" + string.Join(",", rows.Select(r => "{\"Texts\":[" + string.Join(",", r.Select(Quote)) + "]}")) + "]}");

    /// <summary>
    /// Stores the text as given, without checking it, so a test can also put in a table of another
    /// shape.
    /// </summary>
    public void TableJson(string name, string json) => Packages["gamedatas"][name + ".json"] = Encoding.UTF8.GetBytes(json);

    public static string[] Row(params string[] texts) => texts;

    /// <summary>Writes the packages and the "Linux" manifest package; returns the streaming-assets folder.</summary>
    public string Write(string root)
    {
        var folder = Path.Combine(root, "AssetBundles", "Linux");
        Directory.CreateDirectory(folder);
        foreach (var (package, entries) in Packages) WriteZip(Path.Combine(folder, package + ".pak"), entries);
        File.WriteAllText(Path.Combine(folder, "config.json"), SdkConfig);
        // The manifest package is named after the platform and has no extension, unlike the .pak
        // files beside it.
        WriteZip(Path.Combine(folder, "Linux"), new() { ["manifest.json"] = Encoding.UTF8.GetBytes("{\"packages\":[]}") });
        // Returns the root and not the inner folder, because the game adds AssetBundles and the
        // platform name to the path itself.
        return root;
    }

    /// <summary>Mono 16-bit silence of the given length at 8 kHz.</summary>
    public static byte[] Wav(float seconds)
    {
        // Half a second gives 4000 frames of 2 bytes each; the cast drops any part of a frame.
        var frames = (int)(8000 * seconds);
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        // The RIFF size counts what follows its own 8 bytes: 4 for "WAVE", 24 for the format chunk
        // and 8 for the data header make 36, plus the samples. Half a second gives 8036. The u8
        // literals are written as bare bytes, where a string would get a length in front.
        w.Write("RIFF"u8); w.Write(36 + frames * 2); w.Write("WAVE"u8);
        // The fields are a chunk of 16 bytes, PCM, one channel, 8000 frames a second, 16000 bytes
        // a second, 2 bytes a frame and 16 bits a sample. Changing the rate or the width means
        // changing the others to match.
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(8000); w.Write(16000); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(frames * 2); w.Write(new byte[frames * 2]);
        w.Flush();
        return ms.ToArray();
    }

    /// <summary>
    /// Backslashes are doubled first; done second, the step would also double those just put before
    /// the quotes. Control characters are not escaped, so texts must not contain line breaks.
    /// </summary>
    private static string Quote(string s) => "\"" + s.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\"";

    private static void WriteZip(string path, Dictionary<string, byte[]> entries)
    {
        // Create mode fails if the file is already there, so each Write needs a fresh root.
        using var zip = ZipFile.Open(path, ZipArchiveMode.Create);
        foreach (var (name, bytes) in entries)
        {
            // An archive being created allows one open entry at a time, so the stream must close
            // before the next turn of the loop.
            using var stream = zip.CreateEntry(name).Open();
            stream.Write(bytes);
        }
    }
}
