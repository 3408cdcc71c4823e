using System.Collections.Concurrent;

namespace Engine.Audio;

/// <summary>
/// Sounds made in code from their names, so that every sound the game names exists without committed audio.
/// A name is read for a few words ("music", "click", "cancel", "reward", "hit" ...) that choose a style;
/// whatever it does not say (pitch, key, small variations) comes from its hash, so one name always gives
/// the same samples. Effects are short and quiet; music is a calm loop. Each clip is made once and cached.
/// </summary>
public static class PlaceholderSounds
{
    public const int SampleRate = 22050;

    private const float EffectPeak = 0.3f;
    private const float MusicPeak = 0.16f;

    private static readonly (PlaceholderSoundStyle Style, string[] Words)[] StyleWords =
    [
        (PlaceholderSoundStyle.Music, ["music", "bgm"]),
        (PlaceholderSoundStyle.Cancel, ["cancel", "back", "close"]),
        (PlaceholderSoundStyle.LevelUp, ["level_up", "levelup", "upgrade"]),
        (PlaceholderSoundStyle.Lose, ["lose", "fail", "defeat"]),
        (PlaceholderSoundStyle.Chime, ["reward", "item_get", "victory", "win", "coin", "gold"]),
        (PlaceholderSoundStyle.Whoosh, ["dodge", "miss", "whoosh", "shoot", "throw", "arrow"]),
        (PlaceholderSoundStyle.Shimmer, ["magic", "heal", "buff", "spell"]),
        (PlaceholderSoundStyle.Hit, ["hit", "slash", "attack", "skill", "strike", "explode", "boom"]),
        (PlaceholderSoundStyle.Click, ["click", "button", "select", "tab", "confirm"]),
    ];

    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Cache = new(StringComparer.Ordinal);

    public static int CachedCount => Cache.Count;

    /// <summary>The clip of a name, made on first use.</summary>
    public static AudioClip Get(string name)
    {
        name ??= string.Empty;
        return Cache.GetOrAdd(name, static n => new Lazy<AudioClip>(() => new AudioClip(n, Synthesize(n), SampleRate))).Value;
    }

    /// <summary>The style a name asks for; a name that says nothing gets a soft blip.</summary>
    public static PlaceholderSoundStyle StyleOf(string name)
    {
        var lower = (name ?? string.Empty).ToLowerInvariant();
        foreach (var (style, words) in StyleWords)
        {
            foreach (var w in words)
            {
                if (lower.Contains(w, StringComparison.Ordinal))
                {
                    return style;
                }
            }
        }
        return PlaceholderSoundStyle.Blip;
    }

    public static void ClearCache() => Cache.Clear();

    internal static short[] Synthesize(string name)
    {
        var hash = Hash(name);
        var rng = new Noise(hash);
        // A small pitch offset from the name, so that "click1" and "click2" differ: up to about a fifth.
        var detune = MathF.Pow(2f, ((hash >> 8) % 8) / 12f);
        var buffer = StyleOf(name) switch
        {
            PlaceholderSoundStyle.Music => Music(hash),
            PlaceholderSoundStyle.Click => Click(1100f * detune),
            PlaceholderSoundStyle.Cancel => Sweep(620f * detune, 400f * detune, 0.11f),
            PlaceholderSoundStyle.Chime => Notes([0, 4, 7], 1046.5f * detune / MathF.Pow(2f, 7f / 12f), 0.075f, 0.32f),
            PlaceholderSoundStyle.LevelUp => Notes([0, 4, 7, 12, 16], 523.25f * detune, 0.09f, 0.55f),
            PlaceholderSoundStyle.Lose => Notes([7, 3, 0, -5], 392f, 0.16f, 0.8f),
            PlaceholderSoundStyle.Whoosh => Whoosh(rng, 0.2f),
            PlaceholderSoundStyle.Shimmer => Shimmer(880f * detune, 0.45f),
            PlaceholderSoundStyle.Hit => Hit(rng, 140f * detune),
            _ => Sweep(700f * detune, 700f * detune, 0.08f),
        };
        return ToPcm(buffer, StyleOf(name) == PlaceholderSoundStyle.Music ? MusicPeak : EffectPeak);
    }

    private static float[] Click(float freq)
    {
        var b = new float[Samples(0.05f)];
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / (float)SampleRate;
            var env = MathF.Exp(-t * 90f);
            b[i] = env * (MathF.Sin(Tau * freq * t) + (0.35f * MathF.Sin(Tau * freq * 2.01f * t)));
        }
        return b;
    }

    private static float[] Sweep(float from, float to, float seconds)
    {
        var b = new float[Samples(seconds)];
        var phase = 0f;
        for (var i = 0; i < b.Length; i++)
        {
            var u = i / (float)b.Length;
            var f = from + ((to - from) * u);
            phase += Tau * f / SampleRate;
            b[i] = MathF.Sin(phase) * MathF.Sin(MathF.PI * u);
        }
        return b;
    }

    /// <summary>Bell-like notes a semitone offset from <paramref name="root"/>, one every <paramref name="step"/> seconds.</summary>
    private static float[] Notes(int[] semitones, float root, float step, float seconds)
    {
        var b = new float[Samples(seconds)];
        for (var n = 0; n < semitones.Length; n++)
        {
            var f = root * MathF.Pow(2f, semitones[n] / 12f);
            var start = Samples(step * n);
            for (var i = start; i < b.Length; i++)
            {
                var t = (i - start) / (float)SampleRate;
                var env = MathF.Exp(-t * 9f) * MathF.Min(1f, t * 400f);
                b[i] += 0.5f * env * (MathF.Sin(Tau * f * t) + (0.25f * MathF.Sin(Tau * f * 2.76f * t)));
            }
        }
        return b;
    }

    private static float[] Whoosh(Noise rng, float seconds)
    {
        var b = new float[Samples(seconds)];
        var low = 0f;
        for (var i = 0; i < b.Length; i++)
        {
            var u = i / (float)b.Length;
            // A one-pole filter opening and closing gives the rise and fall of air.
            var k = 0.05f + (0.35f * MathF.Sin(MathF.PI * u));
            low += k * (rng.Next() - low);
            b[i] = 1.6f * low * MathF.Sin(MathF.PI * u);
        }
        return b;
    }

    private static float[] Shimmer(float freq, float seconds)
    {
        var b = new float[Samples(seconds)];
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / (float)SampleRate;
            var u = t / seconds;
            var env = MathF.Sin(MathF.PI * u);
            var v = 0f;
            for (var k = 0; k < 3; k++)
            {
                var f = freq * (1f + (0.5f * k)) * (1f + (0.01f * MathF.Sin(Tau * (5f + k) * t)));
                v += MathF.Sin(Tau * f * t) / (k + 1);
            }
            b[i] = 0.6f * env * v;
        }
        return b;
    }

    private static float[] Hit(Noise rng, float thump)
    {
        var b = new float[Samples(0.13f)];
        var low = 0f;
        var phase = 0f;
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / (float)SampleRate;
            low += 0.25f * (rng.Next() - low);
            phase += Tau * thump * (1f - (0.5f * t / 0.13f)) / SampleRate;
            b[i] = (MathF.Exp(-t * 45f) * low * 1.4f) + (MathF.Exp(-t * 25f) * MathF.Sin(phase));
        }
        return b;
    }

    /// <summary>Four soft chords of two seconds each with a slow arpeggio; starts and ends in silence, so it loops.</summary>
    private static float[] Music(uint hash)
    {
        const float chordSeconds = 2f;
        int[][] progression = [[0, 4, 7], [-3, 0, 4], [-7, -3, 0], [-5, -1, 2]];
        var root = 220f * MathF.Pow(2f, (hash % 5) / 12f);
        var b = new float[Samples(chordSeconds * progression.Length)];
        var per = Samples(chordSeconds);
        for (var c = 0; c < progression.Length; c++)
        {
            var chord = progression[c];
            for (var i = 0; i < per; i++)
            {
                var t = i / (float)SampleRate;
                var u = i / (float)per;
                var pad = MathF.Sin(MathF.PI * u);
                var v = 0f;
                foreach (var s in chord)
                {
                    v += 0.22f * pad * MathF.Sin(Tau * root * MathF.Pow(2f, s / 12f) * t);
                }
                // The arpeggio plays each chord tone an octave up, one every half second.
                var note = (int)(t / 0.5f);
                var tn = t - (note * 0.5f);
                var f = root * 2f * MathF.Pow(2f, chord[note % chord.Length] / 12f);
                v += 0.3f * MathF.Exp(-tn * 5f) * MathF.Min(1f, tn * 200f) * MathF.Sin(Tau * f * tn) * pad;
                b[(c * per) + i] = v;
            }
        }
        return b;
    }

    private static short[] ToPcm(float[] buffer, float peak)
    {
        var max = 1e-6f;
        foreach (var v in buffer)
        {
            max = MathF.Max(max, MathF.Abs(v));
        }
        var scale = peak / max * short.MaxValue;
        var fade = Math.Min(Samples(0.003f), buffer.Length / 2);
        var pcm = new short[buffer.Length];
        for (var i = 0; i < buffer.Length; i++)
        {
            // A few milliseconds of fade at both ends keep the speaker from clicking.
            var edge = Math.Min(i, buffer.Length - 1 - i);
            var g = edge < fade ? edge / (float)fade : 1f;
            pcm[i] = (short)Math.Clamp(MathF.Round(buffer[i] * scale * g), short.MinValue, short.MaxValue);
        }
        return pcm;
    }

    private static int Samples(float seconds) => (int)(seconds * SampleRate);

    private static uint Hash(string s)
    {
        var h = 2166136261u;
        foreach (var ch in s)
        {
            h = (h ^ ch) * 16777619u;
        }
        return h;
    }

    private const float Tau = MathF.PI * 2f;

    /// <summary>A small seeded noise source (xorshift), values in -1..1.</summary>
    private sealed class Noise(uint seed)
    {
        private uint state = seed == 0 ? 0x9E3779B9u : seed;

        public float Next()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return (state / (float)uint.MaxValue * 2f) - 1f;
        }
    }
}
