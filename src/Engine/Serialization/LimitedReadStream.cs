/*
 * Wraps a forward-only stream and counts the bytes that come out of it, so a reader of unbounded
 * input stops with a SerializationException instead of going on. Both read paths add to one
 * counter, which Position also reports.
 */
using System.Runtime.Serialization;

namespace Engine.Serialization;

/// <summary>Reads through to another stream and fails once more than a set number of bytes has been read.</summary>
internal sealed class LimitedReadStream(Stream inner, long limit) : Stream
{
    private long read;

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => read;
        set => throw new NotSupportedException();
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        var n = inner.Read(buffer);
        read += n;
        // Checked after the inner read, so exactly the limit passes and one byte more fails. With
        // a limit of 10, reads of 6 and 4 succeed, and a further read fails only if it returns a
        // byte.
        if (read > limit)
        {
            throw new SerializationException($"the stream is longer than {limit} bytes");
        }
        return n;
    }

    public override int ReadByte()
    {
        var b = inner.ReadByte();
        // The end of the stream gives -1, which must not be counted.
        if (b >= 0 && ++read > limit)
        {
            throw new SerializationException($"the stream is longer than {limit} bytes");
        }
        return b;
    }

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
