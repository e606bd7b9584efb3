namespace ArenaBrawl.Engine;

/// <summary>
/// A still part of a picture that a surface may keep between frames (the window keeps it in a texture)
/// and paint again only when its key or the surface's size changes. The art owns one per still picture
/// and brackets that picture's drawing with <see cref="IDrawSurface.BeginLayer"/> and
/// <see cref="IDrawSurface.EndLayer"/>; what it draws in between must depend on nothing but the key.
/// </summary>
public sealed class CachedLayer
{
    public CachedLayer(string name) => Name = name;

    public string Name { get; }

    public override string ToString() => Name;
}
