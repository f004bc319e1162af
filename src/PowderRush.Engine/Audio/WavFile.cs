/*
 * Converts interleaved float samples to the bytes of a WAV file and back, keeping no state between
 * calls. Write builds a fixed 44-byte header and the samples in memory, then saves them in one go;
 * AudioEngine.RenderToWav ends with it. Read walks the file's chunks, takes the format from "fmt "
 * and passes the first "data" chunk after it to Decode, which picks the conversion by format and
 * bit depth.
 */
using System.Buffers.Binary;
using System.Text;

namespace PowderRush.Engine.Audio;

/// <summary>Samples read back from a WAV file: interleaved floats in [-1, 1].</summary>
public sealed record WavData(float[] Samples, int Channels, int SampleRate)
{
    public int Frames => Samples.Length / Channels;
    public float Seconds => (float)Frames / SampleRate;
}

/// <summary>Plain RIFF WAV files: written as 16-bit PCM; read as 16-bit PCM or 32-bit float.</summary>
public static class WavFile
{
    const int PcmFormat = 1, FloatFormat = 3;

    public static void Write(string path, ReadOnlySpan<float> interleaved, int channels, int sampleRate)
    {
        if (channels < 1) throw new ArgumentOutOfRangeException(nameof(channels));
        int dataBytes = interleaved.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var b = bytes.AsSpan();
        Encoding.ASCII.GetBytes("RIFF").CopyTo(b);
        // The RIFF size leaves out its own 8 bytes of id and size: one stereo frame has 4 data
        // bytes, so 40 is stored in a 48-byte file.
        BinaryPrimitives.WriteInt32LittleEndian(b[4..], 36 + dataBytes);
        Encoding.ASCII.GetBytes("WAVEfmt ").CopyTo(b[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(b[20..], PcmFormat);
        BinaryPrimitives.WriteInt16LittleEndian(b[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(b[24..], sampleRate);
        // Bytes per second, then bytes per frame: 44100 Hz stereo gives 176400 and 4.
        BinaryPrimitives.WriteInt32LittleEndian(b[28..], sampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(b[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(b[34..], 16);
        Encoding.ASCII.GetBytes("data").CopyTo(b[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[40..], dataBytes);
        for (int i = 0; i < interleaved.Length; i++)
        {
            // Clamping keeps the scaled value within a short: 1 becomes 32767, and -1 or anything
            // lower -32767.
            float x = Math.Clamp(interleaved[i], -1f, 1f);
            BinaryPrimitives.WriteInt16LittleEndian(b[(44 + 2 * i)..], (short)MathF.Round(x * short.MaxValue));
        }
        // The full path is taken first so that a bare file name still yields a directory.
        string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir != null) Directory.CreateDirectory(dir);
        File.WriteAllBytes(path, bytes);
    }

    public static WavData Read(string path)
    {
        var b = File.ReadAllBytes(path).AsSpan();
        if (b.Length < 12 || Encoding.ASCII.GetString(b[..4]) != "RIFF" || Encoding.ASCII.GetString(b[8..12]) != "WAVE")
            throw new InvalidDataException($"{path} is not a WAV file.");
        int format = 0, channels = 0, rate = 0, bits = 0;
        int at = 12;
        while (at + 8 <= b.Length)
        {
            string id = Encoding.ASCII.GetString(b.Slice(at, 4));
            int size = BinaryPrimitives.ReadInt32LittleEndian(b[(at + 4)..]);
            // A size running past the end of the file is cut to the bytes present, so a truncated
            // recording still yields its samples.
            var body = b.Slice(at + 8, Math.Min(size, b.Length - at - 8));
            if (id == "fmt ")
            {
                format = BinaryPrimitives.ReadInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(body[14..]);
            }
            else if (id == "data")
            {
                // Without a channel count the samples can't be split into frames, so this ends in
                // the exception below.
                if (channels == 0) break;
                return new WavData(Decode(body, format, bits, path), channels, rate);
            }
            // Chunks are padded to an even length: a size of 5 moves on by 14 bytes.
            at += 8 + size + (size & 1);
        }
        throw new InvalidDataException($"{path} has no sample data that can be read.");
    }

    static float[] Decode(ReadOnlySpan<byte> body, int format, int bits, string path)
    {
        if (format == PcmFormat && bits == 16)
        {
            var s = new float[body.Length / 2];
            // Dividing by 32767 mirrors Write, so full scale comes back as exactly 1; an odd last
            // byte is dropped.
            for (int i = 0; i < s.Length; i++) s[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(2 * i)..]) / (float)short.MaxValue;
            return s;
        }
        if (format == FloatFormat && bits == 32)
        {
            var s = new float[body.Length / 4];
            for (int i = 0; i < s.Length; i++) s[i] = BinaryPrimitives.ReadSingleLittleEndian(body[(4 * i)..]);
            return s;
        }
        throw new InvalidDataException($"{path} holds {bits}-bit samples of format {format}; only 16-bit PCM and 32-bit float are read.");
    }
}
