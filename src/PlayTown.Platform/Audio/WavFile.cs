using System.Buffers.Binary;

namespace PlayTown.Platform.Audio;

/// <summary>
/// Reads and writes RIFF/WAVE files. Reading accepts integer PCM of 8, 16, 24 or 32 bits and
/// 32-bit float, any number of channels and any rate, and gives mono samples in -1..1 at the
/// file's own rate (channels are averaged). Writing produces 16-bit PCM mono. A file that is not
/// a usable WAV throws <see cref="InvalidDataException"/> with a message that says what is wrong,
/// never an index or overflow error.
/// </summary>
public static class WavFile
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    /// <summary>Refuse anything larger: no sound of this game comes near it, a damaged header might.</summary>
    public const long MaxFileBytes = 256L * 1024 * 1024;

    /// <summary>Loads a clip named after the file (without its extension) unless a name is given.</summary>
    public static AudioClip Load(string path, string? name = null)
    {
        var info = new FileInfo(path);
        if (!info.Exists)
            throw new FileNotFoundException($"WAV file not found: {path}", path);
        if (info.Length > MaxFileBytes)
            throw new InvalidDataException($"{path}: {info.Length} bytes is too large for a sound clip");
        try
        {
            return Decode(File.ReadAllBytes(path), name ?? Path.GetFileNameWithoutExtension(path));
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
    }

    /// <summary>Reads a whole WAV from a stream (it need not be seekable).</summary>
    public static AudioClip Read(Stream stream, string name)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int n;
        while ((n = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (buffer.Length + n > MaxFileBytes)
                throw new InvalidDataException("WAV data is too large for a sound clip");
            buffer.Write(chunk, 0, n);
        }
        return Decode(buffer.ToArray(), name);
    }

    /// <summary>Decodes the bytes of a whole WAV file into a mono clip.</summary>
    public static AudioClip Decode(ReadOnlySpan<byte> file, string name)
    {
        var samples = DecodeSamples(file, out int sampleRate);
        return new AudioClip(name, sampleRate, samples);
    }

    /// <summary>Decodes the bytes of a whole WAV file into mono samples and its sample rate.</summary>
    public static float[] DecodeSamples(ReadOnlySpan<byte> file, out int sampleRate)
    {
        if (file.Length < 12)
            throw new InvalidDataException($"too short for a WAV file ({file.Length} bytes)");
        if (!file[..4].SequenceEqual("RIFF"u8))
            throw new InvalidDataException("not a WAV file (no RIFF header)");
        if (!file.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a WAV file (RIFF type is not WAVE)");

        Format? format = null;
        int dataStart = -1, dataLength = 0;
        int pos = 12;
        while (pos + 8 <= file.Length)
        {
            var id = file.Slice(pos, 4);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(file.Slice(pos + 4, 4));
            int body = pos + 8;
            long available = file.Length - body;

            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16 || size > available)
                    throw new InvalidDataException($"format chunk has a bad size ({size} bytes)");
                format = ReadFormat(file.Slice(body, (int)size));
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (size > available)
                    throw new InvalidDataException(
                        $"data chunk is cut short ({size} bytes declared, {available} present)");
                dataStart = body;
                dataLength = (int)size;
                if (format != null) break; // everything needed is known
            }
            else if (size > available)
            {
                break; // a damaged trailing chunk after the audio does no harm
            }

            long next = body + (long)size + (size & 1); // chunks are padded to even sizes
            if (next > file.Length) break;
            pos = (int)next;
        }

        if (format is not { } f)
            throw new InvalidDataException("no format chunk");
        if (dataStart < 0)
            throw new InvalidDataException("no data chunk");

        sampleRate = f.SampleRate;
        int frames = dataLength / f.BlockAlign;
        var mono = new float[frames];
        var data = file.Slice(dataStart, frames * f.BlockAlign);
        int bytesPerSample = f.BitsPerSample / 8;
        float channelScale = 1f / f.Channels;
        for (int i = 0; i < frames; i++)
        {
            var frame = data.Slice(i * f.BlockAlign, f.BlockAlign);
            float sum = 0;
            for (int c = 0; c < f.Channels; c++)
                sum += ReadSample(frame.Slice(c * bytesPerSample, bytesPerSample), f);
            mono[i] = Math.Clamp(sum * channelScale, -1f, 1f);
        }
        return mono;
    }

    /// <summary>Writes a clip as 16-bit PCM mono at the clip's rate.</summary>
    public static void Save(string path, AudioClip clip)
    {
        using var stream = File.Create(path);
        Write(stream, clip.Samples, clip.SampleRate);
    }

    /// <summary>Writes samples in -1..1 (clamped) as 16-bit PCM mono.</summary>
    public static void Write(Stream stream, ReadOnlySpan<float> samples, int sampleRate)
    {
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "sample rate must be positive");
        int dataBytes = checked(samples.Length * 2);
        var bytes = new byte[44 + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], (uint)(36 + dataBytes));
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], FormatPcm);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteUInt32LittleEndian(span[24..], (uint)sampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(span[28..], (uint)sampleRate * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[40..], (uint)dataBytes);
        for (int i = 0; i < samples.Length; i++)
        {
            float s = float.IsNaN(samples[i]) ? 0f : Math.Clamp(samples[i], -1f, 1f);
            short v = (short)MathF.Round(s * 32767f);
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], v);
        }
        stream.Write(bytes);
    }

    private readonly record struct Format(ushort Code, int Channels, int SampleRate, int BlockAlign, int BitsPerSample);

    private static Format ReadFormat(ReadOnlySpan<byte> fmt)
    {
        ushort code = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        uint rate = BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]);
        int blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(fmt[12..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);

        if (code == FormatExtensible)
        {
            // The real format code is the first two bytes of the sub-format GUID.
            if (fmt.Length < 40)
                throw new InvalidDataException("extensible format chunk is too short");
            code = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
        }
        if (code != FormatPcm && code != FormatFloat)
            throw new InvalidDataException($"unsupported WAV encoding (format code {code}); only PCM and float are read");
        if (channels < 1 || channels > 32)
            throw new InvalidDataException($"bad channel count {channels}");
        if (rate < 1 || rate > 1_000_000)
            throw new InvalidDataException($"bad sample rate {rate}");
        bool bitsOk = code == FormatFloat ? bits == 32 : bits is 8 or 16 or 24 or 32;
        if (!bitsOk)
            throw new InvalidDataException($"unsupported sample size of {bits} bits");
        if (blockAlign != channels * (bits / 8))
            throw new InvalidDataException($"block size {blockAlign} does not match {channels} channel(s) of {bits} bits");
        return new Format(code, channels, (int)rate, blockAlign, bits);
    }

    private static float ReadSample(ReadOnlySpan<byte> b, Format f)
    {
        if (f.Code == FormatFloat)
        {
            float v = BinaryPrimitives.ReadSingleLittleEndian(b);
            return float.IsFinite(v) ? v : 0f;
        }
        return f.BitsPerSample switch
        {
            8 => (b[0] - 128) / 128f, // 8-bit WAV is unsigned
            16 => BinaryPrimitives.ReadInt16LittleEndian(b) / 32768f,
            24 => ((b[2] << 24 | b[1] << 16 | b[0] << 8) >> 8) / 8388608f,
            _ => BinaryPrimitives.ReadInt32LittleEndian(b) / 2147483648f,
        };
    }
}
