/*
 * Builds a WAV file in memory from nested chunks, the inner ones finished first so that each
 * length is known.
 */
namespace Kestrune.TestSupport.Hosting;

/// <summary>Writes small WAV files of 16-bit samples at 44,100 Hz.</summary>
public static class WavBytes
{
    public static byte[] Of(byte channels, params short[] samples)
    {
        byte[] format = [1, 0, channels, 0, .. BitConverter.GetBytes(44100), 0, 0, 0, 0, 0, 0, 16, 0];
        byte[] data = [.. samples.SelectMany(BitConverter.GetBytes)];
        return Chunk("RIFF"u8, [.. "WAVE"u8, .. Chunk("fmt "u8, format), .. Chunk("data"u8, data)]);
    }

    /// <summary>
    /// No pad byte is needed, as the bodies here have even lengths.
    /// </summary>
    private static byte[] Chunk(ReadOnlySpan<byte> id, byte[] body) =>
        [.. id, .. BitConverter.GetBytes(body.Length), .. body];
}
