/*
 * Converts clips between float samples and mono 16-bit WAV bytes. Encode16 builds the whole file
 * in memory and Write16 saves that array. Read16 takes each field from the same fixed offsets, so
 * a layout change must be made on both sides.
 */
using System.Buffers.Binary;

namespace FiveDays.Platform.Audio;

/// <summary>16-bit PCM WAV files of clips, for the sound device's streams and for listening to the bank outside the game.</summary>
public static class WavFile
{
    public const int HeaderSize = 44;

    public static byte[] Encode16(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var samples = clip.Samples;
        int dataBytes = samples.Length * 2;
        var bytes = new byte[HeaderSize + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own first 8 bytes: 44 - 8 = 36, so 100 samples give 236.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (int i = 0; i < samples.Length; i++)
        {
            // Clamp passes NaN through, so non-finite samples become silence first; the clamp then
            // keeps the cast within short range.
            float s = float.IsFinite(samples[i]) ? Math.Clamp(samples[i], -1f, 1f) : 0f;
            // Full scale is 32767 both ways: -1 is stored as -32767, and 0.5 gives 16383.5,
            // rounded to 16384.
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + 2 * i)..], (short)MathF.Round(s * short.MaxValue));
        }
        return bytes;
    }

    public static void Write16(string path, AudioClip clip) => File.WriteAllBytes(path, Encode16(clip));

    /// <summary>Reads a mono 16-bit file written by <see cref="Encode16"/>.</summary>
    public static AudioClip Read16(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var span = bytes.AsSpan();
        if (bytes.Length < HeaderSize || !span[..4].SequenceEqual("RIFF"u8) || !span[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"'{path}' is not a WAV file.");
        if (BinaryPrimitives.ReadInt16LittleEndian(span[22..]) != 1 || BinaryPrimitives.ReadInt16LittleEndian(span[34..]) != 16)
            throw new InvalidDataException($"'{path}' is not mono 16-bit.");
        int rate = BinaryPrimitives.ReadInt32LittleEndian(span[24..]);
        // A file cut short yields the samples it still has: a stated 200 bytes with 100 present
        // gives 50.
        int dataBytes = Math.Min(BinaryPrimitives.ReadInt32LittleEndian(span[40..]), bytes.Length - HeaderSize);
        var samples = new float[dataBytes / 2];
        for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(span[(HeaderSize + 2 * i)..]) / (float)short.MaxValue;
        // The header holds no clip name, so the file name supplies it.
        return new AudioClip(Path.GetFileNameWithoutExtension(path), samples, rate);
    }
}
