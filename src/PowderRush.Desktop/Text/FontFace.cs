using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace PowderRush.Desktop.Text;

/// <summary>
/// One face of a font file: a plain TrueType or OpenType file, or one face of a collection (.ttc), which
/// holds several faces over shared tables (the regional faces of one CJK design).
/// </summary>
public sealed record FontFace(string path, int index = 0)
{
    public bool isCollection => path.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// The face as a standalone font in unmanaged memory (free it with <see cref="NativeMemory.Free"/>).
    /// A collection's table offsets count from the start of the file, so the chosen face's table directory,
    /// copied over the collection header at the front, makes the whole file read as that one face.
    /// </summary>
    public unsafe (IntPtr data, int length) Load()
    {
        using var file = File.OpenRead(path);
        int length = checked((int)file.Length);
        var data = (byte*)NativeMemory.Alloc((nuint)length);
        var bytes = new Span<byte>(data, length);
        try
        {
            file.ReadExactly(bytes);
            if (isCollection) PutFaceFirst(bytes, index);
            return ((IntPtr)data, length);
        }
        catch
        {
            NativeMemory.Free(data);
            throw;
        }
    }

    static void PutFaceFirst(Span<byte> file, int index)
    {
        if (BinaryPrimitives.ReadUInt32BigEndian(file) != 0x74746366) throw new InvalidDataException("not a font collection");
        int faces = (int)BinaryPrimitives.ReadUInt32BigEndian(file[8..]);
        if (index < 0 || index >= faces) throw new InvalidDataException($"the collection has {faces} faces, not {index + 1}");
        int start = (int)BinaryPrimitives.ReadUInt32BigEndian(file[(12 + 4 * index)..]);
        int tables = BinaryPrimitives.ReadUInt16BigEndian(file[(start + 4)..]);
        int directory = 12 + 16 * tables;
        for (int t = 0; t < tables; t++)
        {
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(file[(start + 12 + 16 * t + 8)..]);
            if (offset < directory) throw new InvalidDataException("a table lies where the face's directory would go");
        }
        file.Slice(start, directory).CopyTo(file);
    }
}
