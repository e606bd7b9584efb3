using System.Globalization;

namespace ArenaBrawl.Game.Common;

/// <summary>
/// A line of a label built from words and numbers in a buffer the caller gives (on the stack), so a score,
/// a record, the hp or the play time changes without a new string. Each number is formatted straight into
/// the buffer: the interpolating writer boxes its numbers in code the runtime has not yet optimised.
/// </summary>
public ref struct TextLine
{
    private readonly Span<char> buffer;
    private int length;

    public TextLine(Span<char> buffer) => this.buffer = buffer;

    public readonly ReadOnlySpan<char> Text => buffer[..length];

    public void Add(string words)
    {
        words.AsSpan().CopyTo(buffer[length..]);
        length += words.Length;
    }

    public void Add(int value)
    {
        value.TryFormat(buffer[length..], out int written, provider: CultureInfo.InvariantCulture);
        length += written;
    }

    public void Add(float value, string format)
    {
        value.TryFormat(buffer[length..], out int written, format, CultureInfo.InvariantCulture);
        length += written;
    }
}
