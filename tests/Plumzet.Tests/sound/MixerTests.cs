/*
 * Drives Mixer and Limiter directly, without a game, using sine clips made by Tone. Requests wait
 * until Update, and each Update adds one frame of Mixer.FrameSamples samples to the capture. Tests
 * therefore queue sounds, call Update a known number of times, and then cut the capture at
 * multiples of the frame size to measure it with Peak or Rms.
 */
using Plumzet.Platform;
using Plumzet.Services.Sound;
using Xunit;

namespace Plumzet.Tests.Sound;

public sealed class MixerTests
{
    // A loud clip: a sine at 90% of full scale, a given number of seconds.
    private static SoundClip Tone(string name, float seconds, float hz = 500f, float level = 0.9f)
    {
        var s = new short[(int)(seconds * Mixer.SampleRate)];
        for (var i = 0; i < s.Length; i++)
        {
            // A level of at most 1 keeps the product inside a short: 0.9 peaks at about 29490 of
            // 32767.
            s[i] = (short)(level * short.MaxValue * MathF.Sin(2f * MathF.PI * hz * i / Mixer.SampleRate));
        }
        return new SoundClip(name, s, Mixer.SampleRate);
    }

    private static (Mixer Mixer, List<MixStart> Starts) Recorded()
    {
        var m = new Mixer { Capture = new MixCapture() };
        var starts = new List<MixStart>();
        m.Started += starts.Add;
        return (m, starts);
    }

    /// <summary>
    /// Largest absolute sample as a share of full scale. The cast to int matters, because Math.Abs
    /// on the short -32768 throws.
    /// </summary>
    private static double Peak(ReadOnlySpan<short> s)
    {
        var p = 0;
        foreach (var v in s)
        {
            p = Math.Max(p, Math.Abs((int)v));
        }
        return p / (double)short.MaxValue;
    }

    /// <summary>
    /// Root mean square as a share of full scale; a sine of peak A reads A / √2. Math.Max(1, ...)
    /// makes an empty span read 0 instead of NaN.
    /// </summary>
    private static double Rms(ReadOnlySpan<short> s)
    {
        var sum = 0.0;
        foreach (var v in s)
        {
            sum += (double)v * v;
        }
        return Math.Sqrt(sum / Math.Max(1, s.Length)) / short.MaxValue;
    }

    [Fact]
    public void ManyRequestsOfOneClipInAFrameStartItOnceALittleLouder()
    {
        var (m, starts) = Recorded();
        var clip = Tone("pop", 0.1f, level: 0.3f);
        for (var i = 0; i < 130; i++)
        {
            m.PlayOneShot(clip, 0.8f, 1f);
        }
        m.Update();
        var start = Assert.Single(starts);
        Assert.Equal(130, start.Requests);
        // With a requested volume of 0.8 the merged start must reach at least 0.84, yet the gain
        // for stacking stays capped.
        Assert.InRange(start.Volume, 0.8f * 1.05f, 0.8f * Mixer.MaxStackGain);
        // The next frame's request is a start of its own.
        m.PlayOneShot(clip, 0.8f, 1f);
        m.Update();
        Assert.Equal(2, starts.Count);
        Assert.Equal(1, starts[1].Requests);
    }

    [Fact]
    public void VoicesAreLimitedPerClipAndOverall()
    {
        var (m, _) = Recorded();
        var one = Tone("long", 2f, level: 0.05f);
        // One request per frame, so that the eight are not merged into one start. The clip lasts
        // two seconds, so voices go because of the limit and not because they ended.
        for (var f = 0; f < 8; f++)
        {
            m.PlayOneShot(one, 1f, 1f);
            m.Update();
        }
        // Let the voices that gave way fade out.
        m.Update();
        Assert.Equal(Mixer.MaxVoicesPerClip, m.VoiceCount);
        for (var k = 0; k < 30; k++)
        {
            // A new name for each clip keeps the per-clip limit out of play and leaves only the
            // overall one.
            m.PlayOneShot(Tone("other" + k, 2f, level: 0.02f), 1f, 1f);
        }
        m.Update();
        m.Update();
        Assert.Equal(Mixer.MaxVoices, m.VoiceCount);
    }

    /// <summary>
    /// Three ways to go over: a square that jumps from 0.3 to 4 after sample 5000 and changes sign
    /// every 50 samples, a lone sample of 6 in quiet sound, and a smooth sine of peak 2.
    /// </summary>
    public static TheoryData<string, float[]> Overs()
    {
        var n = 20000;
        var square = new float[n];
        var spike = new float[n];
        var sine = new float[n];
        for (var i = 0; i < n; i++)
        {
            square[i] = (i / 50 % 2 == 0 ? 1f : -1f) * (i > 5000 ? 4f : 0.3f);
            spike[i] = i == 9000 ? 6f : 0.1f * MathF.Sin(i * 0.05f);
            sine[i] = 2f * MathF.Sin(i * 0.07f);
        }
        return new TheoryData<string, float[]> { { "a square four times over", square }, { "one spike", spike }, { "a sine twice over", sine } };
    }

    [Theory]
    [MemberData(nameof(Overs))]
    public void TheLimiterLetsNoSampleOutAboveItsCeiling(string what, float[] signal)
    {
        var limiter = new Limiter(Mixer.SampleRate);
        // Process works in place, so the theory's array is copied first.
        var block = (float[])signal.Clone();
        limiter.Process(block);
        Assert.True(block.Max(MathF.Abs) <= Limiter.Ceiling, what + " " + block.Max(MathF.Abs).ToString("R"));
        // It is a limiter, not a mute: the loudest sample comes out close to the ceiling.
        Assert.True(block.Max(MathF.Abs) > Limiter.Ceiling * 0.8f, what);
    }

    [Fact]
    public void QuietSoundPassesTheLimiterUnchangedButLate()
    {
        var limiter = new Limiter(Mixer.SampleRate);
        var input = Enumerable.Range(0, 4000).Select(i => 0.6f * MathF.Sin(i * 0.03f)).ToArray();
        var output = (float[])input.Clone();
        limiter.Process(output);
        // The output lags by LookAhead samples, so output[i] belongs to input[i - LookAhead], and
        // the first LookAhead samples have no partner.
        for (var i = Limiter.LookAhead; i < input.Length; i++)
        {
            Assert.Equal(input[i - Limiter.LookAhead], output[i], 5);
        }
        Assert.Equal(1f, limiter.TakeLowestGain());
    }

    [Fact]
    public void APileOfLoudClipsInOneFrameNeverReachesFullScale()
    {
        var (m, _) = Recorded();
        for (var k = 0; k < 40; k++)
        {
            // Names differ, so the requests are not merged, and the pitches run from 300 to 573
            // Hz.
            m.PlayOneShot(Tone("c" + k, 0.3f, 300f + k * 7f), 1f, 1f);
        }
        m.PlayLoop(Tone("track", 1f, 220f));
        for (var f = 0; f < 30; f++)
        {
            m.Update();
        }
        var s = m.Capture!.Samples;
        // The 1e-4 covers rounding to 16 bits, where one step is about 0.00003.
        Assert.InRange(Peak(s), 0.5, Limiter.Ceiling + 1e-4);
        Assert.Equal(0, SoundMeasure.FullScaleSamples(s));
    }

    [Fact]
    public void TheMusicDucksUnderAJingleAndComesBack()
    {
        var (m, _) = Recorded();
        m.PlayLoop(Tone("track", 1f, 440f, level: 0.4f));
        for (var f = 0; f < 30; f++)
        {
            m.Update();
        }
        m.DuckMusic(1f);
        for (var f = 0; f < 180; f++)
        {
            m.Update();
        }
        var s = m.Capture!.Samples;
        var frame = Mixer.FrameSamples;
        // The duck is asked for after frame 30. Frames 10 to 24 lie before it, 50 to 79 inside it,
        // and 180 to 209 are the last of the 210. Comparing ratios cancels the master gain.
        var before = Rms(s.Slice(10 * frame, 15 * frame));
        var ducked = Rms(s.Slice(50 * frame, 30 * frame));
        var after = Rms(s.Slice(180 * frame, 30 * frame));
        Assert.InRange(ducked / before, Mixer.DuckGain * 0.9, Mixer.DuckGain * 1.2);
        Assert.InRange(after / before, 0.95, 1.02);
    }

    [Fact]
    public void AStoppedTrackFadesOutInsteadOfBreakingOff()
    {
        var (m, _) = Recorded();
        m.PlayLoop(Tone("track", 1f, 440f, level: 0.4f));
        for (var f = 0; f < 30; f++)
        {
            m.Update();
        }
        m.StopLoop();
        for (var f = 0; f < 30; f++)
        {
            m.Update();
        }
        var s = m.Capture!.Samples;
        var frame = Mixer.FrameSamples;
        var before = Rms(s.Slice(20 * frame, 10 * frame));
        // The stop comes after frame 30, so these six frames hold the fade: quieter than before
        // but not yet silent. By frame 50 the samples must be exactly zero.
        var fading = Rms(s.Slice(31 * frame, 6 * frame));
        Assert.InRange(fading / before, 0.2, 0.95);
        Assert.Equal(0.0, Rms(s.Slice(50 * frame, 10 * frame)));
        Assert.Null(m.LoopName);
    }

    [Theory]
    [InlineData(0.5f, 1f, false, 0.5)]
    [InlineData(1f, 0f, false, 1.0)]
    [InlineData(1f, 1f, true, 0.0)]
    public void TheVolumesAndTheMuteActOnTheirOwnPart(float effects, float music, bool muted, double effectShare)
    {
        var (m, _) = Recorded();
        m.SetVolumes(effects, music, muted);
        var clip = Tone("fx", 0.5f, level: 0.4f);
        m.PlayOneShot(clip, 1f, 1f);
        for (var f = 0; f < 20; f++)
        {
            m.Update();
        }
        var rms = Rms(m.Capture!.Samples.Slice(Mixer.FrameSamples * 2, Mixer.FrameSamples * 10));
        // The first row expects 0.5 * 0.4 / √2, about 0.141, times the master gain. The formula
        // holds only while the limiter leaves the tone alone, hence the modest level.
        Assert.Equal(effectShare * Mixer.MasterGain * 0.4 / Math.Sqrt(2), rms, 2);
    }

    [Fact]
    public void APitchedVoicePlaysFasterAndHigher()
    {
        var (m, _) = Recorded();
        var clip = Tone("fx", 0.2f, 400f, 0.5f);
        m.PlayOneShot(clip, 1f, 2f);
        for (var f = 0; f < 20; f++)
        {
            m.Update();
        }
        var s = m.Capture!.Samples;
        var last = s.Length - 1;
        while (last > 0 && s[last] == 0)
        {
            last--;
        }
        // Twice as fast: 0.1 s long (plus the limiter's delay), at 800 Hz.
        Assert.InRange(last, (int)(0.1 * Mixer.SampleRate) - 10, (int)(0.1 * Mixer.SampleRate) + Limiter.LookAhead + 10);
        var crossings = 0;
        // Counts upward zero crossings, one per cycle: 800 Hz for 0.1 s gives 80, with a little
        // room for the cycles cut at either end.
        for (var i = 1 + Limiter.LookAhead; i < last; i++)
        {
            if (s[i - 1] < 0 && s[i] >= 0)
            {
                crossings++;
            }
        }
        Assert.InRange(crossings, 78, 81);
    }
}
