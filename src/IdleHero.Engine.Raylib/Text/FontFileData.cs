using System.IO.MemoryMappedFiles;

namespace IdleHero.Engine.Raylib.Text;

/// <summary>
/// A font file mapped into memory, read only, for as long as glyphs may still be rasterised from
/// it. Only the parts the rasteriser reads (the character map, the outlines of the glyphs drawn)
/// are brought in, where reading the file would keep all of its megabytes; and once the atlas is
/// built the mapping is let go (<see cref="Release"/>) and made again only when a glyph is added.
/// </summary>
internal sealed unsafe class FontFileData : IDisposable
{
    private readonly string _path;
    private MemoryMappedFile? _map;
    private MemoryMappedViewAccessor? _view;
    private byte* _pointer;

    public FontFileData(string path)
    {
        _path = path;
        Length = checked((int)new FileInfo(path).Length);
        if (Length == 0) throw new InvalidDataException("is empty");
    }

    public int Length { get; }

    /// <summary>The file's first byte, mapping it first if need be.</summary>
    public byte* Pointer
    {
        get
        {
            if (_pointer is null) Map();
            return _pointer;
        }
    }

    public ReadOnlySpan<byte> Bytes => new(Pointer, Length);

    private void Map()
    {
        using var stream = new FileStream(_path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length != Length) throw new IOException($"{_path} changed while the game ran");
        _map = MemoryMappedFile.CreateFromFile(stream, null, 0, MemoryMappedFileAccess.Read, HandleInheritability.None, leaveOpen: false);
        _view = _map.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
        byte* start = null;
        _view.SafeMemoryMappedViewHandle.AcquirePointer(ref start);
        _pointer = start + _view.PointerOffset;
    }

    /// <summary>Unmaps the file, and with it the pages read so far; the next use maps it again.</summary>
    public void Release()
    {
        if (_pointer is null) return;
        _pointer = null;
        _view!.SafeMemoryMappedViewHandle.ReleasePointer();
        _view.Dispose();
        _map!.Dispose();
        _view = null;
        _map = null;
    }

    public void Dispose() => Release();
}
