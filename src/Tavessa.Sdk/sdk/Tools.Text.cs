/*
 * Small independent helpers for colours, MD5 and Base64 text, random strings, shuffles and deep
 * copies. Text is turned into UTF-8 bytes before hashing or encoding, and both hash methods share
 * Hex for their lower-case form. The shuffles build new collections and leave their input as it
 * was.
 */
using System.Security.Cryptography;
using System.Text;
using System.Xml;
using System.Runtime.Serialization;
using Tavessa.Engine;

namespace L_SDK;

public static partial class Tools
{
    public static Color GetColor(float r, float g, float b, float a) => new(r, g, b, a);

    /// <summary>
    /// Channels run from 0 to 255 here, and from 0 to 1 in the float overload. The argument types
    /// choose: four int ones give 1/255 per channel, not full white.
    /// </summary>
    public static Color GetColor(int r, int g, int b, int a) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static string md5(string source) => Hex(MD5.HashData(Encoding.UTF8.GetBytes(source)));

    /// <summary>
    /// Hashes the file as a stream, without loading it whole; any failure to open or read it
    /// surfaces as an IOException with the cause inside.
    /// </summary>
    public static string md5file(string file)
    {
        try
        {
            using var stream = File.OpenRead(file);
            return Hex(MD5.HashData(stream));
        }
        catch (Exception ex)
        {
            throw new IOException("md5file() fail, error:" + ex.Message, ex);
        }
    }

    private static string Hex(byte[] hash) => Convert.ToHexString(hash).ToLowerInvariant();

    public static string Base64Encode(string message) => Convert.ToBase64String(Encoding.UTF8.GetBytes(message));

    /// <summary>Throws <see cref="FormatException"/> on text that is not Base64.</summary>
    public static string Base64Decode(string message) => Encoding.UTF8.GetString(Convert.FromBase64String(message));

    public static string RandomString(int size, bool lowerCase)
    {
        var random = new Random(unchecked((int)DateTime.Now.Ticks));
        var first = lowerCase ? 'a' : 'A';
        // A negative size gives an empty string.
        var chars = new char[Math.Max(0, size)];
        for (var i = 0; i < chars.Length; i++) chars[i] = (char)(first + random.Next(26));
        return new string(chars);
    }

    /// <summary>A uniform shuffle: each element goes in at a random position of the list built so far.</summary>
    public static List<T> RandomSortList<T>(List<T>? ListT) => RandomSortList(ListT, new Random(unchecked((int)DateTime.Now.Ticks)));

    internal static List<T> RandomSortList<T>(List<T>? ListT, Random random)
    {
        var result = new List<T>();
        if (ListT == null) return result;
        // The + 1 lets an item also land at the end; with two items placed, the third goes to
        // position 0, 1 or 2.
        foreach (var item in ListT) result.Insert(random.Next(result.Count + 1), item);
        return result;
    }

    /// <summary>A shuffled copy: indices are drawn until every one was used.</summary>
    public static T[] RandomSort<T>(T[] array)
    {
        var random = new Random(unchecked((int)DateTime.Now.Ticks));
        var result = new T[array.Length];
        var used = new bool[array.Length];
        var count = 0;
        while (count < array.Length)
        {
            var index = random.Next(array.Length);
            // A repeated index is drawn again without advancing count. Repeats grow as fewer
            // indices remain: the last of 100 elements takes about 100 draws on average.
            if (used[index]) continue;
            used[index] = true;
            result[count++] = array[index];
        }
        return result;
    }

    /// <summary>A deep copy through an XML round trip in memory (data contracts; never a binary formatter).</summary>
    public static T? DeepCopy<T>(T obj)
    {
        if (obj == null) return default;
        // Uses the runtime type, so an object held through a base-class variable is copied as its
        // own class.
        var serializer = new DataContractSerializer(obj.GetType());
        using var stream = new MemoryStream();
        // Disposing the writer flushes its buffer before the stream is read; ownsStream: false
        // keeps the stream open for that.
        using (var writer = XmlDictionaryWriter.CreateTextWriter(stream, Encoding.UTF8, ownsStream: false))
            serializer.WriteObject(writer, obj);
        // Writing left the position at the end, so the reader would find nothing without this
        // rewind.
        stream.Position = 0;
        using var reader = XmlDictionaryReader.CreateTextReader(stream, XmlDictionaryReaderQuotas.Max);
        return (T?)serializer.ReadObject(reader);
    }
}
