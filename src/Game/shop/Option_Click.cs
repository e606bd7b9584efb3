using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>The sound switch of the options panel.</summary>
public sealed class Option_Click : Component
{
    /// <summary>Switches every sound off and saves the choice.</summary>
    public void Mute_On() => SetMuted(true);

    /// <summary>Switches every sound on and saves the choice.</summary>
    public void Mute_Off() => SetMuted(false);

    private void SetMuted(bool muted)
    {
        Scene.Prefs.SetInt("mute", muted ? 1 : 0);
        foreach (var o in Scene.Objects)
        {
            var source = o.GetComponent<AudioSource>();
            if (source != null) source.Mute = muted;
        }
    }
}
