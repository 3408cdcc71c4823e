using System.Runtime.Serialization;

namespace Engine.Serialization;

/// <summary>
/// The save serializer: writes a registered record as one MS-NRBF stream and reads one back onto the
/// types of its <see cref="NrbfRegistry"/>. Writing goes straight into the given stream; reading takes
/// the stream as it comes, so both work through a cipher stream without a copy of the whole content.
/// </summary>
public sealed class NrbfSerializer(NrbfRegistry registry)
{
    public NrbfRegistry Registry { get; } = registry ?? throw new ArgumentNullException(nameof(registry));

    /// <summary>Records nested deeper than this fail to read.</summary>
    public int MaxDepth { get; init; } = 64;

    /// <summary>Streams longer than this fail to read.</summary>
    public long MaxBytes { get; init; } = 16 * 1024 * 1024;

    /// <summary>
    /// Writes <paramref name="graph"/>, a registered record, with everything it holds. Throws
    /// <see cref="NotSupportedException"/> when it holds a type that is not allowed; what was written by then is incomplete.
    /// </summary>
    public void Serialize(Stream output, object graph)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(graph);
        new NrbfWriter(Registry, output).Write(graph);
    }

    /// <summary>
    /// Reads one record of type <paramref name="expected"/> (or a registered type derived from it). Throws
    /// <see cref="SerializationException"/> (or the decoder's own exception) when the stream is damaged,
    /// too long or too deep, or holds anything not on the allow-list.
    /// </summary>
    public object Deserialize(Stream input, Type expected)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(expected);
        if (input.CanSeek)
        {
            var start = input.Position;
            Check(input);
            input.Position = start;
        }
        using var limited = new LimitedReadStream(input, MaxBytes);
        try
        {
            return new NrbfReader(Registry, MaxDepth).Read(limited, expected);
        }
        catch (NotSupportedException e)
        {
            // A registered record whose members cannot be read: as unreadable as a damaged stream.
            throw new SerializationException(e.Message, e);
        }
    }

    public T Deserialize<T>(Stream input) => (T)Deserialize(input, typeof(T));

    /// <summary>
    /// The quick pass that <see cref="Deserialize"/> runs first on a stream it can rewind; a caller reading a stream
    /// that cannot be rewound (through a cipher) runs it on a first read of the same bytes. Throws
    /// <see cref="SerializationException"/> for a stream too long, nested deeper than <see cref="MaxDepth"/>, or of a
    /// form the writer never writes, in time proportional to the stream and memory proportional to its records.
    /// </summary>
    public void Check(Stream input)
    {
        ArgumentNullException.ThrowIfNull(input);
        using var limited = new LimitedReadStream(input, MaxBytes);
        NrbfPrescan.Check(limited, MaxDepth);
    }
}
