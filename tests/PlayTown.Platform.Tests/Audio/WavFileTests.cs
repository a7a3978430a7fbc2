/*
 * Tests reading and writing of WAV data against files assembled byte by byte in memory. The
 * helpers at the bottom nest: Fmt or Extensible makes a format body, Chunk wraps a body with its
 * id and size, and Riff joins chunks under the outer header, with Wav combining these for the
 * usual layout. Two tables feed the theories: Encodings pairs files that must decode with their
 * expected mono samples, and Damaged pairs files that must be refused with a fragment of the error
 * message. The remaining tests cover round trips, temporary files and a stream that cannot seek.
 */
using System.Buffers.Binary;
using System.Text;
using PlayTown.Platform.Audio;

namespace PlayTown.Platform.Tests.Audio;

public class WavFileTests
{
    [Fact]
    public void Written_clip_reads_back_with_its_rate_length_and_samples()
    {
        var samples = new float[1000];
        for (int i = 0; i < samples.Length; i++) samples[i] = 0.9f * MathF.Sin(i * 0.05f);
        samples[1] = 1f;
        samples[2] = -1f;
        samples[3] = 3f; // out of range: clamped, not wrapped

        using var stream = new MemoryStream();
        WavFile.Write(stream, samples, 22050);
        var clip = WavFile.Decode(stream.ToArray(), "tone");

        Assert.Equal("tone", clip.Name);
        Assert.Equal(22050, clip.SampleRate);
        Assert.Equal(samples.Length, clip.Samples.Length);
        Assert.Equal(samples.Length / 22050f, clip.Length, 6);
        // The expected value is the clamped input, so the 3 stored above must come back as 1. The
        // tolerance of 1e-4 is about three steps of a 16-bit sample, which leaves room for
        // rounding.
        for (int i = 0; i < samples.Length; i++)
            Assert.InRange(clip.Samples[i] - Math.Clamp(samples[i], -1f, 1f), -1e-4f, 1e-4f);
    }

    [Fact]
    public void Save_and_load_use_the_file_name_as_the_clip_name()
    {
        // The GUID keeps parallel or repeated runs from sharing a file. The clip is saved under
        // the name x, so getting the file's name back proves that the name comes from the path.
        string path = Path.Combine(Path.GetTempPath(), $"playtown-{Guid.NewGuid():N}.wav");
        try
        {
            WavFile.Save(path, new AudioClip("x", 11025, [0f, 0.5f, -0.5f]));
            var clip = WavFile.Load(path);
            Assert.Equal(Path.GetFileNameWithoutExtension(path), clip.Name);
            Assert.Equal(11025, clip.SampleRate);
            Assert.Equal([0f, 0.5f, -0.5f], clip.Samples.Select(s => MathF.Round(s, 3)));
        }
        finally { File.Delete(path); }
    }

    /// <summary>
    /// Expected values are the stored integer divided by the size of its negative range, after
    /// averaging channels. For 8-bit, 128 is the zero point, so 255 gives (255 - 128) / 128. In the
    /// 24-bit row the bytes 00 00 40 are 0x400000, and 4194304 / 8388608 = 0.5. In the stereo row
    /// 16384 and -16384 average to 0. In the partial-frame row five bytes hold two 16-bit samples
    /// of 0x2000, and the fifth byte is dropped.
    /// </summary>
    public static TheoryData<string, byte[], float[]> Encodings => new()
    {
        { "8-bit unsigned", Wav(1, 1, 8000, 8, [128, 255, 0]), [0f, 127 / 128f, -1f] },
        { "16-bit stereo is averaged", Wav(1, 2, 44100, 16, Int16s(16384, -16384, 32767, 32767)), [0f, 32767 / 32768f] },
        { "24-bit", Wav(1, 1, 48000, 24, [0x00, 0x00, 0x40, 0x00, 0x00, 0xC0]), [0.5f, -0.5f] },
        { "32-bit integer", Wav(1, 1, 22050, 32, Int32s(int.MinValue, 1 << 30)), [-1f, 0.5f] },
        { "32-bit float, non-finite read as silence", Wav(3, 1, 22050, 32, Floats(0.25f, float.NaN, -0.75f)), [0.25f, 0f, -0.75f] },
        { "extensible header holding PCM", Wav(0xFFFE, 1, 22050, 16, Int16s(8192)), [0.25f] },
        { "unknown and odd-sized chunks are skipped", Wav(1, 1, 22050, 16, Int16s(8192), before: Chunk("LIST", [1, 2, 3])), [0.25f] },
        { "data before the format chunk", DataFirst(Int16s(-8192)), [-0.25f] },
        { "a partial last frame is dropped", Wav(1, 1, 22050, 16, [0x00, 0x20, 0x00, 0x20, 0x7F]), [0.25f, 0.25f] },
        { "damaged chunk after the audio does no harm", Wav(1, 1, 22050, 16, Int16s(8192), after: BrokenChunk()), [0.25f] },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Reads_every_plain_encoding_as_mono(string why, byte[] file, float[] expected)
    {
        var samples = WavFile.DecodeSamples(file, out int rate);
        // The row's description is used as the failure message, so a failing case can be told from
        // the others.
        Assert.True(rate > 0, why);
        Assert.Equal(expected.Length, samples.Length);
        for (int i = 0; i < expected.Length; i++)
            Assert.InRange(samples[i], expected[i] - 1e-4f, expected[i] + 1e-4f);
    }

    [Fact]
    public void Keeps_the_file_rate_and_reads_from_a_stream_that_cannot_seek()
    {
        // Six values in two channels make three frames, so three mono samples are expected.
        var file = Wav(1, 2, 44100, 16, Int16s(100, 100, 200, 200, 300, 300));
        var clip = WavFile.Read(new OneWayStream(file), "s");
        Assert.Equal(44100, clip.SampleRate);
        Assert.Equal(3, clip.Samples.Length);
    }

    /// <summary>
    /// The last column is a piece of the expected message, so each file must fail for its own
    /// reason and not at some earlier check. The cut file declares 8 data bytes but holds 4, unlike
    /// the partial frame in Encodings, whose declared size is true. In the block-size row two
    /// 16-bit channels need 4 bytes per frame, but the header says 2. The "random" bytes follow a
    /// fixed formula, so the case is the same on every run.
    /// </summary>
    public static TheoryData<string, byte[], string> Damaged => new()
    {
        { "empty", [], "too short" },
        { "not RIFF", Encoding.ASCII.GetBytes("RIFX\0\0\0\0WAVEfmt "), "RIFF" },
        { "not WAVE", Encoding.ASCII.GetBytes("RIFF\0\0\0\0AVI LIST"), "WAVE" },
        { "no format chunk", Riff(Chunk("data", Int16s(1, 2))), "no format" },
        { "no data chunk", Riff(Chunk("fmt ", Fmt(1, 1, 22050, 16))), "no data" },
        { "data cut short", Truncate(Wav(1, 1, 22050, 16, Int16s(1, 2, 3, 4)), 4), "cut short" },
        { "format chunk too small", Riff(Chunk("fmt ", new byte[8]), Chunk("data", Int16s(1))), "format chunk" },
        { "compressed", Wav(2, 1, 22050, 4, [0, 0]), "format code 2" },
        { "no channels", Wav(1, 0, 22050, 16, Int16s(1)), "channel" },
        { "zero rate", Wav(1, 1, 0, 16, Int16s(1)), "sample rate" },
        { "12-bit", Wav(1, 1, 22050, 12, Int16s(1)), "12 bits" },
        { "block size disagrees", Riff(Chunk("fmt ", Fmt(1, 2, 22050, 16, blockAlign: 2)), Chunk("data", Int16s(1))), "block size" },
        { "random bytes", Enumerable.Range(0, 200).Select(i => (byte)(i * 37)).ToArray(), "RIFF" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void Damaged_files_throw_a_clear_invalid_data_error(string why, byte[] file, string message)
    {
        var e = Assert.Throws<InvalidDataException>(() => WavFile.Decode(file, why));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void Load_names_the_file_in_its_errors()
    {
        string path = Path.Combine(Path.GetTempPath(), $"playtown-{Guid.NewGuid():N}.wav");
        // This must run before the file is written: a missing file keeps its own exception type,
        // while a file that exists but is too short gives InvalidDataException with the path in
        // the message.
        Assert.Throws<FileNotFoundException>(() => WavFile.Load(path));
        try
        {
            File.WriteAllBytes(path, [1, 2, 3]);
            var e = Assert.Throws<InvalidDataException>(() => WavFile.Load(path));
            Assert.Contains(path, e.Message);
        }
        finally { File.Delete(path); }
    }

    // ---- building test files ----

    private static byte[] Wav(ushort code, int channels, int rate, int bits, byte[] data, byte[]? before = null, byte[]? after = null)
    {
        // Code 0xFFFE selects the longer 40-byte format body, where the real encoding sits in the
        // sub-format field.
        var fmt = code == 0xFFFE ? Extensible(channels, rate, bits) : Fmt(code, channels, rate, bits);
        // The before and after arguments must be complete chunks with their own headers, as they
        // are joined in unchanged; when null they add nothing.
        return Riff(Chunk("fmt ", fmt), before ?? [], Chunk("data", data), after ?? []);
    }

    private static byte[] DataFirst(byte[] data) => Riff(Chunk("data", data), Chunk("fmt ", Fmt(1, 1, 22050, 16)));

    /// <summary>
    /// Builds the 16-byte format body: code at 0, channels at 2, rate at 4, bytes per second at 8,
    /// block size at 12, bits at 14. Nothing is validated, so that tests can ask for zero channels
    /// or a zero rate.
    /// </summary>
    private static byte[] Fmt(ushort code, int channels, int rate, int bits, int? blockAlign = null)
    {
        var b = new byte[16];
        // Two channels of 16 bits give 2 * 2 = 4. The division drops fractions, so 12 bits count
        // as one byte and 4 bits as none; blockAlign overrides the result to make a header that
        // contradicts itself.
        int align = blockAlign ?? channels * (bits / 8);
        BinaryPrimitives.WriteUInt16LittleEndian(b, code);
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(2), (ushort)channels);
        BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(4), (uint)rate);
        BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(8), (uint)(rate * align));
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(12), (ushort)align);
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(14), (ushort)bits);
        return b;
    }

    private static byte[] Extensible(int channels, int rate, int bits)
    {
        var b = new byte[40];
        Fmt(0xFFFE, channels, rate, bits).CopyTo(b, 0);
        // The extension size: 22 bytes follow offset 18, which makes 40 in total.
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(16), 22);
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(18), (ushort)bits);
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(24), 1); // sub-format: PCM
        return b;
    }

    /// <summary>
    /// Bodies of odd length get one zero byte of padding, which the size field does not count. A
    /// 3-byte body takes 8 + 3 + 1 = 12 bytes but declares 3, so a reader that forgets the padding
    /// loses its place at the next chunk.
    /// </summary>
    private static byte[] Chunk(string id, byte[] body)
    {
        var b = new byte[8 + body.Length + (body.Length & 1)];
        Encoding.ASCII.GetBytes(id).CopyTo(b, 0);
        BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(4), (uint)body.Length);
        body.CopyTo(b, 8);
        return b;
    }

    /// <summary>
    /// Declares a million bytes but holds two, so it runs past the end of the file wherever it is
    /// placed.
    /// </summary>
    private static byte[] BrokenChunk()
    {
        var b = Chunk("junk", [1, 2]);
        BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(4), 1_000_000);
        return b;
    }

    private static byte[] Riff(params byte[][] chunks)
    {
        var body = chunks.SelectMany(c => c).ToArray();
        var b = new byte[12 + body.Length];
        Encoding.ASCII.GetBytes("RIFF").CopyTo(b, 0);
        // The outer size leaves out the first 8 bytes, so it is the 4 bytes of WAVE plus all the
        // chunks.
        BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(4), (uint)(4 + body.Length));
        Encoding.ASCII.GetBytes("WAVE").CopyTo(b, 8);
        body.CopyTo(b, 12);
        return b;
    }

    /// <summary>
    /// Drops bytes from the end while the size fields keep their old values, which is what makes
    /// the data chunk look cut short.
    /// </summary>
    private static byte[] Truncate(byte[] b, int drop) => b[..^drop];

    /// <summary>
    /// BitConverter uses the machine's byte order. On a little-endian machine 8192 becomes 00 20,
    /// the order in which WAV stores it.
    /// </summary>
    private static byte[] Int16s(params short[] v) => v.SelectMany(x => BitConverter.GetBytes(x)).ToArray();
    private static byte[] Int32s(params int[] v) => v.SelectMany(x => BitConverter.GetBytes(x)).ToArray();
    private static byte[] Floats(params float[] v) => v.SelectMany(x => BitConverter.GetBytes(x)).ToArray();

    /// <summary>
    /// Throws on any attempt to seek or to set Position, so a reader passes only by going forward;
    /// reading Position still works.
    /// </summary>
    private sealed class OneWayStream(byte[] data) : MemoryStream(data)
    {
        public override bool CanSeek => false;
        public override long Seek(long offset, SeekOrigin loc) => throw new NotSupportedException();
        public override long Position { get => base.Position; set => throw new NotSupportedException(); }
    }
}
