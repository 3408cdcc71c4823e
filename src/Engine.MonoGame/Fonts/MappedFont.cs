using System.IO.MemoryMappedFiles;
using System.Runtime.InteropServices;

namespace Engine.MonoGame.Fonts;

/// <summary>
/// A font file mapped read-only into memory. The rasterizer reads its faces where they lie, so only the pages
/// of the glyphs drawn become resident, and they are the system's file cache, shared and given back under
/// pressure, instead of a private copy of the whole face (about 8 MB for a CJK face) on the heap.
/// </summary>
internal sealed unsafe partial class MappedFont
{
    // Glyphs are read here and there: bring in the page touched, not the pages around it as for a file read
    // from start to end (that would make four times as many resident).
    private const int AdviceRandom = 1;

    private readonly MemoryMappedFile file;
    private readonly MemoryMappedViewAccessor view;
    private readonly byte* start;

    /// <exception cref="IOException">The file cannot be mapped.</exception>
    public MappedFont(string path, long length)
    {
        if (length <= 0 || length > int.MaxValue)
        {
            throw new InvalidDataException("the font file is empty or too large");
        }
        file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
        try
        {
            view = file.CreateViewAccessor(0, length, MemoryMappedFileAccess.Read);
            var at = (byte*)null;
            view.SafeMemoryMappedViewHandle.AcquirePointer(ref at);
            start = at + view.PointerOffset;
            if (OperatingSystem.IsLinux())
            {
                // Only advice: without it the font reads the same, with more pages brought in.
                _ = Advise((nint)at, (nuint)(length + view.PointerOffset), AdviceRandom);
            }
        }
        catch
        {
            view?.Dispose();
            file.Dispose();
            throw;
        }
        Length = (int)length;
    }

    ~MappedFont()
    {
        // The view's handle is a critical finalizable object: it is still open here.
        view.SafeMemoryMappedViewHandle.ReleasePointer();
        view.Dispose();
        file.Dispose();
    }

    public int Length { get; }

    /// <summary>The first byte of the file; valid while this object lives.</summary>
    public byte* Start => start;

    public ReadOnlySpan<byte> Bytes => new(start, Length);

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Advise(nint address, nuint length, int advice);
}
