using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;
using Kestrune.Platform.Graphics;

namespace Kestrune.Platform.Resources;

/// <summary>
/// Reads the one kind of PNG the assets use: 8-bit RGBA, not interlaced. The file is checked whole at once, but its
/// pixels are kept only from when they are first needed, since a match draws a fraction of the sheets it loads.
/// </summary>
internal static class PngFile
{
    private const int MaxSide = 2048;
    private const int FieldSize = sizeof(int);
    private const int ChunkOverhead = 3 * FieldSize;

    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The header after the size: depth, colour type, compression, filtering and interlacing.</summary>
    private static ReadOnlySpan<byte> PlainRgba => [8, 6, 0, 0, 0];

    /// <exception cref="InvalidDataException">The file is damaged or of another kind.</exception>
    public static Texture Read(ReadOnlySpan<byte> file, TextureFilter filter)
    {
        if (!file.StartsWith(Signature)) throw new InvalidDataException("It is not a PNG file.");
        file = file[Signature.Length..];
        var (width, height) = ReadSize(TakeChunk(ref file, out _));

        var packed = new MemoryStream(file.Length);
        while (true)
        {
            var data = TakeChunk(ref file, out var type);
            if (type.SequenceEqual("IEND"u8)) break;
            if (type.SequenceEqual("IDAT"u8)) packed.Write(data);
        }

        // Checksums only show that the file was not changed since it was written: it may have been written wrong.
        Inflate(packed, width, height, pixels: null);
        return new Texture(width, height, new Lazy<Color32[]>(() => Unpack(packed, width, height)), filter);
    }

    private static ReadOnlySpan<byte> TakeChunk(scoped ref ReadOnlySpan<byte> file, out ReadOnlySpan<byte> type)
    {
        var length = file.Length >= ChunkOverhead ? BinaryPrimitives.ReadInt32BigEndian(file) : -1;
        if (length < 0 || length > file.Length - ChunkOverhead) throw new InvalidDataException("It is cut short.");

        var body = file.Slice(FieldSize, FieldSize + length);
        if (Crc32.Of(body) != BinaryPrimitives.ReadUInt32BigEndian(file[(FieldSize + body.Length)..]))
            throw new InvalidDataException("A checksum is wrong.");

        file = file[(ChunkOverhead + length)..];
        type = body[..FieldSize];
        return body[FieldSize..];
    }

    private static (int Width, int Height) ReadSize(ReadOnlySpan<byte> header)
    {
        if (header.Length != 2 * FieldSize + PlainRgba.Length || !header.EndsWith(PlainRgba))
            throw new InvalidDataException("It is not plain 8-bit RGBA.");

        var width = BinaryPrimitives.ReadInt32BigEndian(header);
        var height = BinaryPrimitives.ReadInt32BigEndian(header[FieldSize..]);
        return width is > 0 and <= MaxSide && height is > 0 and <= MaxSide
            ? (width, height)
            : throw new InvalidDataException($"Its sides must be 1 to {MaxSide} pixels long.");
    }

    private static Color32[] Unpack(MemoryStream packed, int width, int height)
    {
        var pixels = new Color32[width * height];
        Inflate(packed, width, height, pixels);
        return pixels;
    }

    /// <summary>Unpacks the rows into <paramref name="pixels"/>, or with none only sees that they unpack.</summary>
    /// <exception cref="InvalidDataException">They do not.</exception>
    private static void Inflate(MemoryStream packed, int width, int height, Color32[]? pixels)
    {
        packed.Position = 0;
        using var rows = new ZLibStream(packed, CompressionMode.Decompress, leaveOpen: true);
        var rowBytes = width * PngFilters.PixelSize;
        Span<byte> above = new byte[rowBytes];
        try
        {
            // The file starts with the top row, a texture with the bottom one.
            for (var y = height - 1; y >= 0; y--)
            {
                var row = pixels is null ? above : MemoryMarshal.AsBytes(pixels.AsSpan(y * width, width));
                var filter = rows.ReadByte();
                rows.ReadExactly(row);
                if (pixels is null) PngFilters.Check(filter);
                else PngFilters.Undo(filter, row, above);
                above = row;
            }
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException("Its pixels are cut short.");
        }
    }
}
