/*
 * Turns the bytes of a WAVE file into float samples for the engine, and float samples back into a
 * 16-bit file. Reading checks the 12-byte header, then walks the chunks in file order, skipping
 * unknown ones, until the first data chunk ends the walk. The format chunk must come before it,
 * because its fields decide how the sample bytes are cut. Faults in the input surface as a
 * ContentException naming the file and the field.
 */
using System.Buffers.Binary;

namespace Engine;

/// <summary>Reads and writes the RIFF WAVE container with integer PCM samples.</summary>
internal static class WavReader
{
    /// <summary>
    /// Samples are interleaved by channel, so the array holds Frames * Channels values, from -1 to
    /// just under 1.
    /// </summary>
    public readonly record struct Decoded(float[] Samples, int Frames, int Channels, int Frequency);

    /// <summary>The highest sample rate read; past it a header is taken as damaged.</summary>
    public const int MaxSampleRate = 384_000;

    public static Decoded Read(ReadOnlySpan<byte> b, string file)
    {
        if (b.Length < 12 || !Tag(b, 0, "RIFF") || !Tag(b, 8, "WAVE")) throw new ContentException(file, "(header)", "is not a RIFF WAVE file");
        int channels = 0, frequency = 0, bits = 0, format = 0;
        var fmtSeen = false;
        var pos = 12;
        while (pos + 8 <= b.Length)
        {
            // Sizes are unsigned 32-bit in the file; long arithmetic keeps a huge one from wrapping past the checks.
            long size = BinaryPrimitives.ReadUInt32LittleEndian(b[(pos + 4)..]);
            var body = pos + 8;
            var name = System.Text.Encoding.ASCII.GetString(b.Slice(pos, 4));
            // Past this check the chunk lies wholly inside the buffer, so the slices below cannot
            // run over its end.
            if (body + size > b.Length)
            {
                throw new ContentException(file, $"{name.Trim()}.size", $"says {size} bytes, but only {b.Length - body} follow in the file");
            }
            if (Tag(b, pos, "fmt "))
            {
                // The last field read, bits per sample, occupies bytes 14 and 15 of the chunk.
                if (size < 16) throw new ContentException(file, "fmt", "chunk is too short");
                format = BinaryPrimitives.ReadUInt16LittleEndian(b[body..]);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(b[(body + 2)..]);
                frequency = BinaryPrimitives.ReadInt32LittleEndian(b[(body + 4)..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(b[(body + 14)..]);
                // The extensible format carries the real format code in its sub-format.
                if (format == 0xFFFE && size >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(b[(body + 24)..]);
                fmtSeen = true;
            }
            else if (Tag(b, pos, "data"))
            {
                // The format fields are judged only here, once there are samples to decode with
                // them.
                if (!fmtSeen) throw new ContentException(file, "fmt", "chunk is missing before the data");
                if (format != 1) throw new ContentException(file, "fmt.format", $"is {format}; only integer PCM (1) is supported");
                if (channels is < 1 or > 2) throw new ContentException(file, "fmt.channels", $"is {channels}; mono or stereo expected");
                if (bits is not (8 or 16)) throw new ContentException(file, "fmt.bitsPerSample", $"is {bits}; 8 or 16 expected");
                if (frequency is < 1 or > MaxSampleRate) throw new ContentException(file, "fmt.sampleRate", $"is {frequency}; 1 to {MaxSampleRate} expected");
                var bytesPerFrame = bits / 8 * channels;
                // Division drops an incomplete last frame: 10 bytes of 16-bit stereo, at 4 bytes
                // per frame, give 2 frames.
                var frames = (int)(size / bytesPerFrame);
                if (frames == 0) throw new ContentException(file, "data", "holds no samples");
                var samples = new float[frames * channels];
                var data = b.Slice(body, frames * bytesPerFrame);
                for (var i = 0; i < samples.Length; i++)
                {
                    // 16-bit samples are signed, so -32768 becomes -1; 8-bit ones are unsigned
                    // around 128, so 0 becomes -1 and 255 about 0.992.
                    samples[i] = bits == 16
                        ? BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]) / 32768f
                        : (data[i] - 128) / 128f;
                }
                return new Decoded(samples, frames, channels, frequency);
            }
            // Chunks start at even offsets, so an odd size has a pad byte it does not count: size
            // 5 advances 8 + 5 + 1 = 14.
            pos = (int)(body + size + (size & 1));
        }
        throw new ContentException(file, "data", "chunk is missing");
    }

    /// <summary>
    /// Takes interleaved samples and writes a fixed 44-byte header before them.
    /// </summary>
    public static byte[] Encode16(ReadOnlySpan<float> samples, int channels, int frequency)
    {
        var dataBytes = samples.Length * 2;
        var b = new byte[44 + dataBytes];
        "RIFF"u8.CopyTo(b);
        // The RIFF size leaves out its own first 8 bytes: 44 - 8 = 36 plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(4), 36 + dataBytes);
        "WAVE"u8.CopyTo(b.AsSpan(8));
        "fmt "u8.CopyTo(b.AsSpan(12));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(16), 16);
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(20), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(22), (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(24), frequency);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(28), frequency * channels * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(32), (ushort)(channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(34), 16);
        "data"u8.CopyTo(b.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(40), dataBytes);
        for (var i = 0; i < samples.Length; i++)
        {
            // The clamp keeps samples beyond full scale from wrapping: 1.5 is stored as 32767.
            var v = (short)Math.Clamp(MathF.Round(samples[i] * 32767f), short.MinValue, short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(44 + i * 2), v);
        }
        return b;
    }

    /// <summary>
    /// Gives false when fewer than four bytes remain; case and the trailing space of "fmt " count.
    /// </summary>
    private static bool Tag(ReadOnlySpan<byte> b, int at, string tag) =>
        at + 4 <= b.Length && b[at] == tag[0] && b[at + 1] == tag[1] && b[at + 2] == tag[2] && b[at + 3] == tag[3];
}
