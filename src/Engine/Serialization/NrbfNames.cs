namespace Engine.Serialization;

/// <summary>
/// The type and library names that save streams carry. They are part of the file format: a name
/// changed here, or a record registered under another name, makes every earlier save unreadable.
/// <list type="bullet">
/// <item>A record: the name it is registered under (its full C# name unless <see cref="SaveRecordAttribute.Name"/>
/// says otherwise) in the library <see cref="RecordLibrary"/>. Its members are its fields, those of the most
/// derived class first; a private field of a base class is named "Base+field".</item>
/// <item>The three-component vector: <see cref="Vector3TypeName"/> in <see cref="Vector3Library"/>, members
/// "x", "y", "z" (single precision).</item>
/// <item>Framework types are system classes (no library): "System.Int32" and the other primitives (an enum is
/// its underlying primitive), "System.String"; an array is its element's name and "[]"; a list is
/// "System.Collections.Generic.List`1[[T]]" with members "_items", "_size", "_version"; a dictionary is
/// "System.Collections.Generic.Dictionary`2[[K],[V]]" with "Version", "Comparer"
/// ("System.Collections.Generic.GenericEqualityComparer`1[[K]]", no members), "HashSize" and "KeyValuePairs",
/// an array of "System.Collections.Generic.KeyValuePair`2[[K],[V]]" with "key" and "value" in enumeration order.
/// A type argument is its name, ", " and its library (<see cref="CoreLibrary"/> for framework types).</item>
/// </list>
/// </summary>
public static class NrbfNames
{
    /// <summary>The library of every record the game registers.</summary>
    public const string RecordLibrary = "Game";

    /// <summary>The library named in type arguments that are framework types.</summary>
    public const string CoreLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    public const string Vector3TypeName = "System.Numerics.Vector3";

    public const string Vector3Library = "System.Numerics.Vectors";

    internal const string ListName = "System.Collections.Generic.List`1";

    internal const string DictionaryName = "System.Collections.Generic.Dictionary`2";

    internal const string PairName = "System.Collections.Generic.KeyValuePair`2";

    internal const string ComparerName = "System.Collections.Generic.GenericEqualityComparer`1";
}
