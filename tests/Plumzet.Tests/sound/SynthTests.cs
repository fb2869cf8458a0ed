/*
 * Checks the sound synthesis at every stage: note names, single notes and loops, composed tunes,
 * finished clips and the bytes of a WAV file. The effect and music tests take clips from SoundBank
 * and measure them, with Levels for the peak, Loudness for the perceived level, and SoundMeasure
 * for energy per band and repeated bars. Theories fed by AllEffects and AllTracks draw their cases
 * from the enums, so a new enum value is tested without a change here. The remaining tests build a
 * small recipe, song or clip by hand, so their expected numbers can be worked out on paper.
 */
using Plumzet.Platform;
using Plumzet.Services.Sound;
using Xunit;

namespace Plumzet.Tests.Sound;

public sealed class SynthTests
{
    public static TheoryData<SoundName> AllEffects()
    {
        var data = new TheoryData<SoundName>();
        foreach (var n in Enum.GetValues<SoundName>())
        {
            data.Add(n);
        }
        return data;
    }

    public static TheoryData<MusicTrack> AllTracks()
    {
        var data = new TheoryData<MusicTrack>();
        foreach (var t in Enum.GetValues<MusicTrack>())
        {
            data.Add(t);
        }
        return data;
    }

    /// <summary>
    /// Both results are fractions of short.MaxValue, so 1 is full scale. An empty array gives a
    /// peak of 0 but an Rms of NaN, from 0 divided by 0.
    /// </summary>
    private static (double Peak, double Rms) Levels(short[] s)
    {
        double peak = 0, sum = 0;
        foreach (var v in s)
        {
            // Widened to double first, because Math.Abs on a short throws for -32768, which has no
            // positive counterpart.
            peak = Math.Max(peak, Math.Abs((double)v));
            sum += (double)v * v;
        }
        return (peak / short.MaxValue, Math.Sqrt(sum / s.Length) / short.MaxValue);
    }

    [Theory]
    [MemberData(nameof(AllEffects))]
    public void EveryEffectIsRenderedToItsRolesLoudnessWellUnderFullScale(SoundName name)
    {
        var clip = SoundBank.Effect(name);
        Assert.NotNull(clip);
        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.Seconds, 0.03f, 2f);
        var (peak, _) = Levels(clip.Samples);
        // The extra 0.001 is about 33 steps of a 16-bit sample, room for rounding at the upper
        // limit.
        Assert.InRange(peak, 0.02, EffectRecipes.MaxPeak + 1e-3);
        var target = SoundRoles.TargetLufs(SoundRoles.Of(name));
        var lufs = Loudness.Integrated(clip.Samples, clip.SampleRate);
        // The peak says little about how loud a clip seems, so the integrated loudness is held to
        // its role's target separately, within the tolerance on either side.
        Assert.True(Math.Abs(lufs - target) <= SoundRoles.Tolerance, $"{name}: {lufs:F1} LUFS, its role wants {target}");
        // Starts and ends quietly: no click when it starts or stops.
        Assert.InRange(Math.Abs((int)clip.Samples[0]), 0, 3000);
        // About 5 % of full scale, half of what the first sample may have.
        Assert.InRange(Math.Abs((int)clip.Samples[^1]), 0, 1500);
    }

    [Theory]
    [InlineData(SoundName.Break)]
    [InlineData(SoundName.CandyDrop)]
    [InlineData(SoundName.BreakChair)]
    [InlineData(SoundName.Link)]
    [InlineData(SoundName.DogDamaged)]
    [InlineData(SoundName.DogSkill)]
    [InlineData(SoundName.BossLaugh)]
    public void TheBoardsAndTheBosssSoundsHaveABodyALaptopSpeakerPlays(SoundName name)
    {
        var clip = SoundBank.Effect(name)!;
        // The bands leave a gap: energy between 150 and 300 Hz or above 800 Hz counts towards
        // neither limit. Shares of 0.40 and 0.05 pass, wherever the other 0.55 lies.
        var body = SoundMeasure.BandShare(clip.Samples, clip.SampleRate, 300, 800);
        var deep = SoundMeasure.BandShare(clip.Samples, clip.SampleRate, 0, 150);
        Assert.True(body >= 0.35, $"{name}: {body:P0} of its energy at 300-800 Hz");
        Assert.True(deep <= 0.1, $"{name}: {deep:P0} of its energy under 150 Hz");
    }

    [Fact]
    public void EveryEffectHasItsOwnSound()
    {
        var clips = Enum.GetValues<SoundName>().Select(n => (n, SoundBank.Effect(n)!.Samples)).ToList();
        for (var i = 0; i < clips.Count; i++)
        {
            // Starting at i + 1 compares each pair once and no clip with itself.
            for (var k = i + 1; k < clips.Count; k++)
            {
                // Only clips of equal length with identical samples fail here; one differing
                // sample is enough to pass.
                Assert.False(clips[i].Samples.AsSpan().SequenceEqual(clips[k].Samples), $"{clips[i].n} and {clips[k].n} sound the same");
            }
        }
    }

    [Fact]
    public void ANumberOutsideTheListHasNoSound()
    {
        // The length is the first number past the end only while the enum's values run from 0
        // without gaps. An explicit number on a member could make this case hit a real sound.
        foreach (var value in new[] { Enum.GetValues<SoundName>().Length, -1 })
        {
            Assert.Null(EffectRecipes.For((SoundName)value));
            Assert.Null(SoundBank.Effect((SoundName)value));
        }
    }

    [Fact]
    public void RenderingIsTheSameEveryTime()
    {
        // Noise included: the synthesiser uses its own fixed seed.
        var a = EffectRecipes.For(SoundName.VerticalHorizontal)!.Render();
        // The recipe is fetched again and rendered directly, not through SoundBank, so two
        // separate renderings are compared sample by sample.
        var b = EffectRecipes.For(SoundName.VerticalHorizontal)!.Render();
        Assert.Equal(a, b);
    }

    [Theory]
    [MemberData(nameof(AllTracks))]
    public void EveryTuneRunsOverAMinuteBeforeItRepeatsAndLoopsWithoutASeam(MusicTrack track)
    {
        var clip = SoundBank.Music(track);
        var song = MusicRecipes.Song(track);
        Assert.InRange(Tune.Bars(song), 32, 64);
        // Bars and seconds are limited separately because the tempo links them: at 120 beats a
        // minute and four beats a bar, 32 bars last 64 s.
        Assert.InRange(clip.Seconds, 60f, 130f);
        // Every repeat of a section is varied: no bar plays what an earlier one played.
        Assert.Equal(0, SoundMeasure.RepeatedBars(MusicRecipes.For(track), MusicRecipes.BarSeconds(track)));
        var s = clip.Samples;
        var (peak, _) = Levels(s);
        Assert.InRange(peak, 0.2, 0.7 + 1e-3);
        Assert.DoesNotContain(short.MinValue, s);
        // A few LU under the quietest effects, and the bass heard above the deep bass.
        var lufs = Loudness.Integrated(s, clip.SampleRate);
        Assert.True(Math.Abs(lufs - SoundRoles.TargetLufs(SoundRole.Music)) <= SoundRoles.Tolerance, $"{track}: {lufs:F1} LUFS");
        // The difference is signed, so the tune must be the quieter one: a tick target of -20
        // against a tune at -23 gives 3 and passes.
        Assert.True(SoundRoles.TargetLufs(SoundRole.BoardTick) - lufs >= 2.0);
        // The slice needs at least 20 s of samples, which the 60 s minimum above ensures.
        var deep = SoundMeasure.BandShare(s.AsSpan(0, 20 * clip.SampleRate), clip.SampleRate, 0, 150);
        Assert.True(deep <= 0.3, $"{track}: {deep:P0} of the energy under 150 Hz");
        // The jump from the last sample back to the first is no bigger than the steps inside the tune.
        var largestStep = 0;
        for (var i = 1; i < s.Length; i++)
        {
            // Subtracting two shorts gives an int, so even a jump across the full range, 65535,
            // does not overflow.
            largestStep = Math.Max(largestStep, Math.Abs(s[i] - s[i - 1]));
        }
        Assert.InRange(Math.Abs(s[0] - s[^1]), 0, largestStep);
    }

    [Fact]
    public void TheTunesSoundClearlyDifferent()
    {
        // Energy per octave band over each tune's first twenty seconds: every two tunes differ
        // by 3 dB or more in some band.
        var edges = new[] { 60.0, 120, 250, 500, 1000, 2000, 4000, 8000, 16000 };
        var profiles = Enum.GetValues<MusicTrack>().ToDictionary(t => t, t =>
        {
            var clip = SoundBank.Music(t);
            var s = clip.Samples.AsSpan(0, 20 * clip.SampleRate);
            var bands = new double[edges.Length - 1];
            // Neighbouring edges bound a band, so nine edges make eight bands.
            for (var b = 0; b < bands.Length; b++)
            {
                // The floor of 1e-9 reads as -90 dB. Without it an empty band would be minus
                // infinity, and two of them would subtract to NaN.
                bands[b] = 10 * Math.Log10(Math.Max(1e-9, SoundMeasure.BandShare(s, clip.SampleRate, edges[b], edges[b + 1])));
            }
            return bands;
        });
        var tracks = profiles.Keys.ToList();
        for (var i = 0; i < tracks.Count; i++)
        {
            for (var k = i + 1; k < tracks.Count; k++)
            {
                // Compared band by band, keeping the largest gap, so one band is enough to tell
                // two tunes apart. A share of 0.4 against 0.2 is 3.01 dB and just passes.
                var most = profiles[tracks[i]].Zip(profiles[tracks[k]], (a, b) => Math.Abs(a - b)).Max();
                Assert.True(most >= 3.0, $"{tracks[i]} and {tracks[k]} differ by {most:F1} dB at most");
            }
        }
    }

    [Fact]
    public void ALoopFoldsItsTailOntoItsStart()
    {
        // A note that starts 0.05 s before the end of a 0.2 s loop rings on at the start.
        var r = new SoundRecipe("fold").Loop(0.2f);
        // The note runs from 0.15 s to 0.25 s, so 0.05 s of it, 2205 samples, passes the loop's
        // end.
        r.Note(Waveform.Sine, 0.15f, 0.1f, 440f, 1f, new Envelope(0f, 0f, 1f, 0f));
        var s = r.Render();
        // 0.2 s at 44100 samples a second is 8820: the overhang must not lengthen the loop.
        Assert.Equal(8820, s.Length);
        var head = s.AsSpan(0, 2000).ToArray().Max(v => Math.Abs((int)v));
        // Samples 3000 to 4999 lie after the folded tail, which ends near 2205, and before the
        // note's start at 6615, so they must be exactly silent.
        var middle = s.AsSpan(3000, 2000).ToArray().Max(v => Math.Abs((int)v));
        Assert.True(head > 10000, $"the tail did not reach the start ({head})");
        Assert.Equal(0, middle);
    }

    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("A5", 880f)]
    [InlineData("C4", 261.63f)]
    [InlineData("F#5", 739.99f)]
    [InlineData("Bb3", 233.08f)]
    public void NoteNamesGiveTheirPitch(string note, float hz)
    {
        // The expected values are rounded to two decimals, hence the tolerance. C4 lies nine
        // semitones under A4: 440 × 2^(-9/12) = 261.63.
        Assert.Equal(hz, Notes.Freq(note), 0.02f);
    }

    [Theory]
    [InlineData("H4", "'H' is not a note letter")]
    [InlineData("C", "no octave")]
    [InlineData("", "empty note")]
    public void ABadNoteNameSaysWhatIsWrong(string note, string message)
    {
        var e = Assert.Throws<FormatException>(() => Notes.Freq(note));
        Assert.Contains(message, e.Message);
    }

    /// <summary>
    /// In the first row each chord fills four beats, so two chords make 8 while the melody's single
    /// note lasts 4.
    /// </summary>
    [Theory]
    [InlineData("C G", "C5:4", "A", "lasts 4 beats but the chords make 8")]
    [InlineData("C", "C5:4x", "A", "'C5:4x' needs a length")]
    [InlineData("C", "C5", "A", "'C5' needs a length")]
    [InlineData("Q", "C5:4", "A", "chord 'Q'")]
    [InlineData("C", "H5:4", "A", "'H' is not a note letter")]
    [InlineData("C", "C5:4", "A D", "a section 'D' it does not have")]
    public void ABrokenTuneNamesItselfItsSectionAndTheFault(string chords, string melody, string form, string message)
    {
        var band = new Band(Instrument.Bell, Instrument.Flute, Instrument.Pad, ChordStyle.Held, BassStyle.Walk, DrumKit.Soft);
        var song = new Song("test tune", 120f, "C", false, band, new[] { new TuneSection("A", chords, melody) }, form, 1);
        var e = Assert.Throws<FormatException>(() => Tune.Build(song));
        Assert.Contains("test tune", e.Message);
        Assert.Contains(message, e.Message);
        // The last row's fault is in the form, not inside a section, so no section is expected in
        // its message.
        if (form == "A")
        {
            Assert.Contains("section 'A'", e.Message);
        }
    }

    [Fact]
    public void AToneWithoutLengthOrPitchIsRefusedByName()
    {
        var r = new SoundRecipe("thing");
        // After the waveform come start, length and pitch: here the length is 0, while the sweep
        // below has a length but ends at pitch 0.
        var e = Assert.Throws<ArgumentException>(() => r.Note(Waveform.Sine, 0f, 0f, 440f, 1f, Envelope.Pluck(0.1f)));
        Assert.Contains("thing", e.Message);
        Assert.Throws<ArgumentException>(() => r.Sweep(Waveform.Sine, 0f, 0.1f, 440f, 0f, 1f, Envelope.Pluck(0.1f)));
    }

    [Fact]
    public void AWavFileHoldsTheClipAsMono16BitPcm()
    {
        // Both signs and both extremes are included, so a lost sign or swapped bytes would show
        // when the samples are read back.
        var clip = new SoundClip("x", new short[] { 0, 1000, -1000, short.MaxValue, -short.MaxValue }, 44100);
        var bytes = WavFile.Build(clip);
        Assert.Equal(WavFile.HeaderSize + 10, bytes.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
        // The RIFF size leaves out its own first 8 bytes: a 44-byte header gives 36, plus five
        // samples of 2 bytes.
        Assert.Equal(36 + 10, BitConverter.ToInt32(bytes, 4));
        Assert.Equal(1, BitConverter.ToInt16(bytes, 20));
        Assert.Equal(1, BitConverter.ToInt16(bytes, 22));
        Assert.Equal(44100, BitConverter.ToInt32(bytes, 24));
        // Bytes per second: 44100 samples × 1 channel × 2 bytes.
        Assert.Equal(88200, BitConverter.ToInt32(bytes, 28));
        Assert.Equal(16, BitConverter.ToInt16(bytes, 34));
        Assert.Equal(10, BitConverter.ToInt32(bytes, 40));
        for (var i = 0; i < clip.Samples.Length; i++)
        {
            Assert.Equal(clip.Samples[i], BitConverter.ToInt16(bytes, WavFile.HeaderSize + i * 2));
        }
    }
}
