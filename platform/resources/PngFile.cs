using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;
using Kestrune.Platform.Graphics;

namespace Kestrune.Platform.Resources;

/// <summary>
/// Reads the one kind of PNG the assets use: 8-bit RGBA, not interlaced. The file is checked at once but unpacked only
/// when its pixels are first needed, since a match draws a fraction of the sheets it loads.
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
        packed.Position = 0;
        using var rows = new ZLibStream(packed, CompressionMode.Decompress);
        try
        {
            // The file starts with the top row, a texture with the bottom one.
            Span<byte> above = new byte[width * PngFilters.PixelSize];
            for (var y = height - 1; y >= 0; y--)
            {
                var row = MemoryMarshal.AsBytes(pixels.AsSpan(y * width, width));
                var filter = rows.ReadByte();
                rows.ReadExactly(row);
                PngFilters.Undo(filter, row, above);
                above = row;
            }
        }
        catch (Exception error) when (error is InvalidDataException or EndOfStreamException)
        {
            // The checksums held, so the file was written wrong. It is too late to call it absent: show nothing.
            Array.Clear(pixels);
        }

        return pixels;
    }
}
