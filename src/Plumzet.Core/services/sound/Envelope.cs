namespace Plumzet.Services.Sound;

/// <summary>
/// How loud a tone is over its life: a straight rise over <see cref="Attack"/> seconds, a fall
/// towards <see cref="Sustain"/> (0 to 1) with a time scale of <see cref="Decay"/> seconds, and a
/// straight fade to silence over the last <see cref="Release"/> seconds.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck sound: quick rise, falls away.</summary>
    public static Envelope Pluck(float decay) => new(0.004f, decay, 0f, 0.02f);

    /// <summary>A held sound: soft rise, stays, soft end.</summary>
    public static Envelope Pad(float attack, float release) => new(attack, 0.2f, 0.8f, release);

    /// <summary>The level at a time into a tone of a length, 0 to 1; 0 outside the tone.</summary>
    public float Level(float t, float length)
    {
        if (t < 0f || t >= length)
        {
            return 0f;
        }
        float level;
        if (Attack > 0f && t < Attack)
        {
            level = t / Attack;
        }
        else
        {
            var since = t - Attack;
            level = Decay > 0f ? Sustain + (1f - Sustain) * MathF.Exp(-since / Decay) : 1f;
        }
        var releaseStart = length - Release;
        if (Release > 0f && t > releaseStart)
        {
            level *= (length - t) / Release;
        }
        return level;
    }
}
