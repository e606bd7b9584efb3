namespace ArenaBrawl.Engine;

/// <summary>
/// The music on the mixing thread: the track playing, and the one it took over from while that fades out. A
/// change waits until the new track is rendered and the last crossfade is over, so no track is ever cut off.
/// </summary>
internal sealed class MusicDecks
{
    private const float CrossfadeSeconds = 1.5f;

    private Deck playing = new();
    private Deck leaving = new();

    /// <summary>What should play, with its stems' gains; called once for each block of samples.</summary>
    public void Want(MusicTrack? track, ReadOnlySpan<float> stemGains)
    {
        if (track != playing.Track && leaving.Silent && (track == null || track.IsReady))
        {
            (playing, leaving) = (leaving, playing);
            leaving.FadeOut();
            playing.Begin(track, stemGains);
        }
        if (track == playing.Track) playing.Aim(stemGains);
    }

    public float Next() => playing.Next() + leaving.Next();

    private sealed class Deck
    {
        private static readonly float FadeStep = 1f / (CrossfadeSeconds * Mixer.SampleRate);

        // A stem's gain follows its aim over about half a second: layers come and go like a player's hand on a fader.
        private static readonly float Follow = 1f - MathF.Exp(-1f / (0.5f * Mixer.SampleRate));

        private const float PcmScale = 1f / short.MaxValue;

        private readonly float[] gains = new float[MusicTrack.MaxStems];
        private readonly float[] aims = new float[MusicTrack.MaxStems];
        private short[][]? stems;
        private int position;
        private float fade;
        private float fadeStep;

        public MusicTrack? Track { get; private set; }

        public bool Silent => stems == null;

        public void Begin(MusicTrack? track, ReadOnlySpan<float> stemGains)
        {
            Track = track;
            stems = track?.Stems;
            position = 0;
            fade = 0f;
            fadeStep = FadeStep;
            Aim(stemGains);
            aims.CopyTo(gains, 0);
        }

        public void FadeOut() => fadeStep = -FadeStep;

        public void Aim(ReadOnlySpan<float> stemGains)
        {
            for (int s = 0; s < aims.Length; s++) aims[s] = s < stemGains.Length ? Math.Clamp(stemGains[s], 0f, 1f) : 0f;
        }

        public float Next()
        {
            if (stems == null) return 0f;
            float x = 0f;
            for (int s = 0; s < stems.Length; s++)
            {
                gains[s] += (aims[s] - gains[s]) * Follow;
                x += stems[s][position] * gains[s];
            }
            if (++position == stems[0].Length) position = 0;
            fade += fadeStep;
            if (fade >= 1f)
            {
                fade = 1f;
                fadeStep = 0f;
            }
            else if (fade <= 0f && fadeStep < 0f)
            {
                stems = null;
                Track = null;
                return 0f;
            }
            // An S-curve: the crossfade neither dips nor bulges where the tracks meet.
            return x * PcmScale * fade * fade * (3f - 2f * fade);
        }
    }
}
