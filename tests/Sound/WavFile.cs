using System.Text;

namespace ArenaBrawl.Tests.Sound;

/// <summary>A mono 16-bit WAV file, written and read back: what a player's sound card would be sent.</summary>
static class WavFile
{
    public static void Write(string path, ReadOnlySpan<float> samples, int sampleRate)
    {
        using var w = new BinaryWriter(File.Create(path));
        int bytes = samples.Length * 2;
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        w.Write(36 + bytes);
        w.Write(Encoding.ASCII.GetBytes("WAVEfmt "));
        w.Write(16);
        w.Write((short)1); // PCM
        w.Write((short)1); // mono
        w.Write(sampleRate);
        w.Write(sampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(bytes);
        foreach (float s in samples) w.Write((short)Math.Clamp(MathF.Round(s * short.MaxValue), short.MinValue, short.MaxValue));
    }

    /// <summary>The samples of a file <see cref="Write"/> made, from -1 to 1.</summary>
    public static float[] Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        const int header = 44;
        var samples = new float[(bytes.Length - header) / 2];
        for (int i = 0; i < samples.Length; i++) samples[i] = BitConverter.ToInt16(bytes, header + 2 * i) / (float)short.MaxValue;
        return samples;
    }
}
