namespace ArenaBrawl.Platform;

public enum SavedType
{
    Int,
    Float,
}

/// <summary>One saved key and its value; only the field of its type is meaningful, the other is 0.</summary>
public readonly record struct SavedValue(string Key, SavedType Type, int IntValue, float FloatValue)
{
    public static SavedValue OfInt(string key, int value) => new(key, SavedType.Int, value, 0f);

    public static SavedValue OfFloat(string key, float value) => new(key, SavedType.Float, 0, value);

    internal StoredBits Bits =>
        Type == SavedType.Int ? new(SavedType.Int, IntValue) : new(SavedType.Float, BitConverter.SingleToInt32Bits(FloatValue));

    internal static SavedValue From(string key, StoredBits bits) =>
        bits.Type == SavedType.Int ? OfInt(key, bits.Value) : OfFloat(key, BitConverter.Int32BitsToSingle(bits.Value));
}

/// <summary>A value as the store keeps it: its type and 32 bits (a float by its exact bits, so nothing is rounded).</summary>
internal readonly record struct StoredBits(SavedType Type, int Value);
