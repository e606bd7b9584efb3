using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Shop;

/// <summary>Which mask picture an image shows (0 = none); the mask art draws it.</summary>
public sealed class MaskPicture : Component
{
    public int Picture { get; set; }

    /// <summary>Gives the object's image the picture.</summary>
    public static void Give(SceneObject image, int picture)
    {
        var holder = image.GetComponent<MaskPicture>() ?? image.AddComponent<MaskPicture>();
        holder.Picture = picture;
    }
}
