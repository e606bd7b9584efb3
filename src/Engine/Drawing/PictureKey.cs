using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// Everything a picture drawn from shapes depends on, but where it stands: two pictures with equal keys
/// look alike, so a surface may draw the shapes of one once and copy them for the rest of a frame's crowd.
/// <see cref="Source"/> names what draws (a figure's look); the numbers are its own to fill.
/// </summary>
public readonly record struct PictureKey(object Source, Vector4 A, Vector4 B, Vector4 C, Vector4 D, Vector4 E, Vector4 F, Vector4 G);
