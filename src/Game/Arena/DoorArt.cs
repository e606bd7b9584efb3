using ArenaBrawl.Engine;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Arena;

/// <summary>
/// An arena door: a heavy wooden frame with a studded door that swings open toward the wall, showing the
/// lamp-lit passage behind it, and swings shut again.
/// </summary>
public sealed class DoorArt : Visual
{
    public const int DoorLayer = -50;
    public const float Width = 1.0f;
    public const float Height = 2.7f;

    private static readonly int OpenStateHash = AnimHash.State(EffectState.DoorOpen);
    private static readonly Color Frame = Color.FromBytes(50, 30, 22);
    private static readonly Color FrameLight = Color.FromBytes(82, 52, 34);
    private static readonly Color Panel = Color.FromBytes(100, 64, 38);
    private static readonly Color PanelDark = Color.FromBytes(70, 44, 26);
    private static readonly Color Iron = Color.FromBytes(40, 38, 44);
    private static readonly Color Passage = Color.FromBytes(22, 14, 12);
    private static readonly Color Lamp = Color.FromBytes(255, 170, 80);

    public DoorArt() => Layer = DoorLayer;

    /// <summary>How far open the door is, 0 to 1, at a share <paramref name="t"/> of its opening clip.</summary>
    public static float Openness(float t)
    {
        if (t < 0.22f) return Smooth(t / 0.22f);
        if (t < 0.7f) return 1;
        return 1 - Smooth(Math.Min(1, (t - 0.7f) / 0.3f));
    }

    public override void Draw(DrawContext ctx)
    {
        var anim = GetComponent<Animator>();
        float open = anim != null && anim.CurrentStateHash == OpenStateHash ? Openness(anim.NormalizedTime) : 0;
        var s = ctx.Surface;
        float ppu = ctx.PixelsPerUnit;
        var floor = ctx.WorldToDrawing(new System.Numerics.Vector3(Transform.Position.X, Main.Base_Height - 0.8f, 0));
        float w = Width * ppu, h = Height * ppu;
        float left = floor.X - w * 0.5f, top = floor.Y - h;
        float wall = Transform.Position.X < 0 ? -1 : 1;

        s.FillRect(left, top, w, h, Passage);
        s.FillGradient(left + w * 0.1f, top + h * 0.15f, w * 0.8f, h * 0.85f, Lamp.WithAlpha(0.05f + 0.3f * open), Lamp.WithAlpha(0.02f));

        // The door turns on its hinge at the wall side, so it narrows toward the wall as it opens.
        float panelWidth = w * 0.86f * (1 - 0.82f * open);
        float hinge = wall < 0 ? left + w * 0.07f : left + w * 0.93f;
        float panelLeft = wall < 0 ? hinge : hinge - panelWidth;
        var shade = Panel.Lerp(PanelDark, open * 0.8f);
        s.FillRect(panelLeft, top + h * 0.06f, panelWidth, h * 0.94f, shade);
        for (int i = 1; i < 4; i++)
            s.FillRect(panelLeft + panelWidth * i / 4f - 1, top + h * 0.06f, 2, h * 0.94f, PanelDark);
        for (int band = 0; band < 2; band++)
        {
            float y = top + h * (0.28f + band * 0.45f);
            s.FillRect(panelLeft, y, panelWidth, h * 0.04f, Iron);
            for (int i = 0; i < 4; i++)
                s.FillCircle(panelLeft + panelWidth * (i + 0.5f) / 4f, y + h * 0.02f, Math.Max(1.5f, ppu * 0.035f), FrameLight);
        }

        s.FillRect(left - ppu * 0.12f, top - ppu * 0.05f, ppu * 0.16f, h + ppu * 0.05f, Frame);
        s.FillRect(left + w - ppu * 0.04f, top - ppu * 0.05f, ppu * 0.16f, h + ppu * 0.05f, Frame);
        s.FillRect(left - ppu * 0.25f, top - ppu * 0.28f, w + ppu * 0.5f, ppu * 0.26f, Frame);
        s.FillRect(left - ppu * 0.25f, top - ppu * 0.28f, w + ppu * 0.5f, ppu * 0.06f, FrameLight);
    }

    private static float Smooth(float t) => t * t * (3 - 2 * t);
}
