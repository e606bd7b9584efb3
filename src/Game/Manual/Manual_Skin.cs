using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Manual;

/// <summary>The manual panel's pages and the image that shows the one picked last.</summary>
public sealed class Manual_Skin : Component
{
    /// <summary>The pages' pictures, one per page.</summary>
    public ManualPage[] manual_sprite = ManualPages.All;

    /// <summary>The scene object whose image shows the current page.</summary>
    public SceneObject manual_image = null!;

    /// <summary>The page picture now shown.</summary>
    public ManualPage Shown => manual_image.GetComponent<ManualPageArt>()!.Page;

    public void Show(int page)
    {
        manual_image.GetComponent<ManualPageArt>()!.Page = manual_sprite[page];
    }
}
