using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Xml;
using System.Xml.Serialization;
using Engine.Serialization;

/// <summary>The record serializer: every type of the game marked [SaveRecord], and the vector surrogate.</summary>
public static partial class SerializeHelper
{
    private static readonly Lazy<NrbfSerializer> records = new(CreateRecords);

    internal static NrbfSerializer Records => records.Value;

    /// <summary>The record as an in-memory MS-NRBF stream.</summary>
    public static byte[] ObjectToBinary(object obj)
    {
        using var ms = new MemoryStream();
        Records.Serialize(ms, obj);
        return ms.ToArray();
    }

    /// <summary>Inverse of <see cref="ObjectToBinary"/>; throws on a damaged stream.</summary>
    public static T BinaryToObject<T>(byte[] data)
    {
        using var ms = new MemoryStream(data, writable: false);
        return Records.Deserialize<T>(ms);
    }

    /// <summary>A deep copy through the record serializer.</summary>
    public static T CloneObject<T>(T obj) where T : notnull => BinaryToObject<T>(ObjectToBinary(obj));

    [RequiresDynamicCode("The XML serializer makes its readers and writers at run time.")]
    [RequiresUnreferencedCode("The XML serializer reads the members of the type by reflection.")]
    public static string ObjectToXml(object obj)
    {
        using var writer = new StringWriter();
        new XmlSerializer(obj.GetType()).Serialize(writer, obj);
        return writer.ToString();
    }

    [RequiresDynamicCode("The XML serializer makes its readers and writers at run time.")]
    [RequiresUnreferencedCode("The XML serializer reads the members of the type by reflection.")]
    public static T? XmlToObject<T>(string xml)
    {
        using var reader = XmlReader.Create(new StringReader(xml), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
        return (T?)new XmlSerializer(typeof(T)).Deserialize(reader);
    }

    /// <summary>Like <see cref="EncryptString"/>, in upper-case hexadecimal instead of Base64.</summary>
    public static string EncryptStringHex(string txt) => ByteToHex(Cipher.Encrypt(Encoding.UTF8.GetBytes(txt ?? string.Empty)));

    public static string ByteToHex(byte[] bytes) => Convert.ToHexString(bytes);

    /// <summary>Tests put their own record types on the allow-list.</summary>
    internal static void RegisterRecordsForTests(params Type[] types)
    {
        foreach (var t in types)
        {
            Records.Registry.Register(t);
        }
    }

    private static NrbfSerializer CreateRecords()
    {
        var registry = new NrbfRegistry();
        registry.Register(new Vector3SerializationSurrogate());
        registry.RegisterMarked(typeof(SerializeHelper).Assembly, NrbfNames.RecordLibrary);
        RegisterCollections(registry);
        return new NrbfSerializer(registry) { MaxBytes = MaxSaveFileBytes, MaxDepth = MaxSaveDepth };
    }
}
