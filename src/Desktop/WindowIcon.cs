using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hosting;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace ArenaBrawl.Desktop;

/// <summary>
/// The game's icon drawn by the game itself (<see cref="GameIcon"/>): set on the window in every size a desktop
/// asks for, or saved as PNG files for the packages to install.
/// </summary>
internal static unsafe class WindowIcon
{
    // Blend factors of GL: colour blends as on screen, coverage adds up, so the icon's edges keep their alpha.
    private const int SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, One = 1, FuncAdd = 0x8006;

    /// <summary>Gives the window its icon; drawn once the first frame is shown, so the start does not wait for it.</summary>
    public static void Set(RaylibSurface surface)
    {
        var images = Draw(surface);
        fixed (Image* first = images) Raylib.SetWindowIcons(first, images.Length);
        foreach (var image in images) Raylib.UnloadImage(image);
    }

    /// <summary>Saves the icon as FOLDER/arena-brawl-SIZE.png in every size; 0 when all were written.</summary>
    public static int Save(RaylibSurface surface, string folder)
    {
        var images = Draw(surface);
        try
        {
            string path = Path.GetFullPath(folder);
            Directory.CreateDirectory(path);
            foreach (var image in images)
            {
                string file = Path.Combine(path, $"arena-brawl-{image.Width}.png");
                if (Raylib.ExportImage(image, file)) continue;
                Program.Fail($"Cannot write the icon {file}.");
                return ExitCodes.Failed;
            }
            return ExitCodes.Done;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Program.Fail($"Cannot write the icons into {Path.GetFullPath(folder)}: {e.Message}");
            return ExitCodes.Failed;
        }
        finally
        {
            foreach (var image in images) Raylib.UnloadImage(image);
        }
    }

    /// <summary>The icon in every size of <see cref="GameIcon.Sizes"/>: drawn at the largest, the others scaled down from it.</summary>
    private static Image[] Draw(RaylibSurface surface)
    {
        int largest = GameIcon.Sizes[^1];
        var target = Raylib.LoadRenderTexture(largest, largest);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new RlColor(0, 0, 0, 0));
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, FuncAdd, FuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        // A view of the canvas's own size draws one canvas pixel to one texture pixel.
        surface.Begin(new Letterbox(0, 0, (int)Canvas.Width, (int)Canvas.Height));
        GameIcon.Draw(surface, 0, 0, largest);
        surface.End();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        var full = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        // Render textures are stored upside down.
        Raylib.ImageFlipVertical(ref full);
        var images = new Image[GameIcon.Sizes.Length];
        for (int i = 0; i < images.Length - 1; i++)
        {
            images[i] = Raylib.ImageCopy(full);
            Raylib.ImageResize(ref images[i], GameIcon.Sizes[i], GameIcon.Sizes[i]);
        }
        images[^1] = full;
        return images;
    }
}
