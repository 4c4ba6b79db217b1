/*
 * Walks the chunks from the start twice, first for the format and then for the samples, so the two
 * may come in either order. The format is checked before any sample is read, because its sample
 * size and channel count divide the data length. Damage is reported as InvalidDataException, which
 * ResourceLibrary catches to log the file and leave it out.
 */
using System.Buffers.Binary;
using Kestrune.Platform.Audio;

namespace Kestrune.Platform.Resources;

/// <summary>Reads a WAV file of 16-bit or float samples, mixing its channels down to one.</summary>
internal static class WavFile
{
    private const int FileHeaderSize = 12;
    private const int ChunkHeaderSize = 8;
    private const int FormatSize = 16;
    private const int IntegerSamples = 1;
    private const int FloatSamples = 3;

    /// <exception cref="InvalidDataException">The file is damaged or of another kind.</exception>
    public static AudioClip Read(string name, ReadOnlySpan<byte> file)
    {
        if (file.Length < FileHeaderSize || !file.StartsWith("RIFF"u8) || !file[..FileHeaderSize].EndsWith("WAVE"u8))
            throw new InvalidDataException("It is not a WAV file.");

        var format = ReadFormat(FindChunk(file, "fmt "u8));
        var data = FindChunk(file, "data"u8);
        // Division drops an incomplete last frame: 10 bytes of 16-bit stereo give 10 / (2 * 2) = 2
        // samples.
        var samples = new float[data.Length / (format.SampleSize * format.Channels)];
        for (var i = 0; i < samples.Length * format.Channels; i++)
            samples[i / format.Channels] += format.ReadSample(data[(i * format.SampleSize)..]) / format.Channels;
        return new AudioClip(name, samples, format.Rate);
    }

    private static Format ReadFormat(ReadOnlySpan<byte> chunk)
    {
        if (chunk.Length < FormatSize) throw new InvalidDataException("Its format is cut short.");
        int kind = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
        // Channels above zero keep the division in Read from failing.
        return (kind, bits, channels, rate) is (IntegerSamples, 16, > 0, > 0) or (FloatSamples, 32, > 0, > 0)
            ? new Format(kind == FloatSamples, channels, rate)
            : throw new InvalidDataException("Its samples are neither 16-bit integers nor floats.");
    }

    private static ReadOnlySpan<byte> FindChunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> id)
    {
        for (var at = FileHeaderSize; at + ChunkHeaderSize <= file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32LittleEndian(file[(at + id.Length)..]);
            // Subtracting from the file's length, rather than adding to the position, keeps a huge
            // length from overflowing.
            if (length < 0 || length > file.Length - at - ChunkHeaderSize) break;
            if (file[at..].StartsWith(id)) return file.Slice(at + ChunkHeaderSize, length);
            // Chunks start at even offsets, so a length of 5 moves on by 8 + 5 + 1 = 14.
            at += ChunkHeaderSize + length + length % 2;
        }

        // Reached also when no chunk has the id.
        throw new InvalidDataException("It is cut short.");
    }

    private readonly record struct Format(bool IsFloat, int Channels, int Rate)
    {
        public int SampleSize => IsFloat ? sizeof(float) : sizeof(short);

        /// <summary>
        /// Integers are divided by 32768, so -32768 becomes -1 and 32767 stays just below 1; floats
        /// pass unscaled.
        /// </summary>
        public float ReadSample(ReadOnlySpan<byte> bytes) => IsFloat
            ? BinaryPrimitives.ReadSingleLittleEndian(bytes)
            : BinaryPrimitives.ReadInt16LittleEndian(bytes) / -(float)short.MinValue;
    }
}
