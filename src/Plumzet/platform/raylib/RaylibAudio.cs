using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Plumzet.Platform;
using Plumzet.Services.Sound;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Plumzet.App.Raylib;

/// <summary>
/// The audio device through the window library: every clip becomes a sound with a few aliases,
/// so the same effect can ring over itself, and the looped track is fed into an audio stream a
/// block at a time, wrapping at its end so the loop has no gap.
/// </summary>
internal sealed unsafe class RaylibAudio : ISoundOutput
{
    private const int StreamFrames = 4096;
    private const int VoicesPerClip = 4;

    private static bool s_ToldSilent;

    private readonly Dictionary<SoundClip, Voices> m_Sounds = new(ReferenceEqualityComparer.Instance);
    private readonly short[] m_Block = new short[StreamFrames];
    private AudioStream m_Stream;
    private int m_StreamRate;
    private SoundClip? m_Loop;
    private int m_LoopPosition;
    private bool m_Disposed;

    private RaylibAudio()
    {
    }

    /// <summary>
    /// Opens the audio device; without one the game plays silently, and says so once in the log.
    /// </summary>
    public static ISoundOutput Open()
    {
        // The library's own lines about a failed device would repeat ours; keep them quiet here.
        RL.SetTraceLogLevel(TraceLogLevel.None);
        var alsa = QuietAlsa(true);
        RL.InitAudioDevice();
        var ready = RL.IsAudioDeviceReady();
        if (alsa)
        {
            QuietAlsa(false);
        }
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        if (ready)
        {
            return new RaylibAudio();
        }
        if (!s_ToldSilent)
        {
            s_ToldSilent = true;
            PlatformLog.Info("no audio device: playing silently");
        }
        return SilentSoundOutput.Instance;
    }

    // On Linux the sound system's library prints a page of its own errors while it looks for a
    // card that is not there; while the device opens its printer is replaced by one that prints
    // nothing. False when the library is not on this machine.
    private static bool QuietAlsa(bool quiet)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var lib))
        {
            return false;
        }
        if (!NativeLibrary.TryGetExport(lib, "snd_lib_error_set_handler", out var set))
        {
            return false;
        }
        var handler = quiet ? (nint)(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>)&IgnoreAlsaError : 0;
        ((delegate* unmanaged[Cdecl]<nint, int>)set)(handler);
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void IgnoreAlsaError(nint file, int line, nint function, int error, nint format)
    {
    }

    public bool IsSilent => false;

    public void PlayOneShot(SoundClip clip, float volume)
    {
        if (m_Disposed)
        {
            return;
        }
        var voices = VoicesOf(clip);
        var sound = voices.Next();
        RL.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        RL.PlaySound(sound);
    }

    public void StopOneShots()
    {
        foreach (var v in m_Sounds.Values)
        {
            foreach (var s in v.All)
            {
                RL.StopSound(s);
            }
        }
    }

    public void PlayLoop(SoundClip clip)
    {
        if (m_Disposed || clip.Samples.Length == 0)
        {
            return;
        }
        if (m_StreamRate != clip.SampleRate)
        {
            if (m_StreamRate != 0)
            {
                RL.UnloadAudioStream(m_Stream);
            }
            RL.SetAudioStreamBufferSizeDefault(StreamFrames);
            m_Stream = RL.LoadAudioStream((uint)clip.SampleRate, 16, 1);
            m_StreamRate = clip.SampleRate;
        }
        RL.StopAudioStream(m_Stream);
        m_Loop = clip;
        m_LoopPosition = 0;
        Feed();
        RL.PlayAudioStream(m_Stream);
    }

    public void StopLoop()
    {
        if (m_Loop == null)
        {
            return;
        }
        RL.StopAudioStream(m_Stream);
        m_Loop = null;
    }

    public void Update()
    {
        if (!m_Disposed)
        {
            Feed();
        }
    }

    // Fills every block the device has finished with, continuing the loop where it was.
    private void Feed()
    {
        if (m_Loop is not { } loop)
        {
            return;
        }
        var samples = loop.Samples;
        while (RL.IsAudioStreamProcessed(m_Stream))
        {
            for (var i = 0; i < m_Block.Length; i++)
            {
                m_Block[i] = samples[m_LoopPosition];
                m_LoopPosition = m_LoopPosition + 1 == samples.Length ? 0 : m_LoopPosition + 1;
            }
            fixed (short* p = m_Block)
            {
                RL.UpdateAudioStream(m_Stream, p, m_Block.Length);
            }
        }
    }

    private Voices VoicesOf(SoundClip clip)
    {
        if (m_Sounds.TryGetValue(clip, out var voices))
        {
            return voices;
        }
        var wave = RL.LoadWaveFromMemory(".wav", WavFile.Build(clip));
        var sound = RL.LoadSoundFromWave(wave);
        RL.UnloadWave(wave);
        var all = new Sound[VoicesPerClip];
        all[0] = sound;
        for (var i = 1; i < all.Length; i++)
        {
            all[i] = RL.LoadSoundAlias(sound);
        }
        voices = new Voices(all);
        m_Sounds.Add(clip, voices);
        return voices;
    }

    public void Dispose()
    {
        if (m_Disposed)
        {
            return;
        }
        m_Disposed = true;
        StopLoop();
        if (m_StreamRate != 0)
        {
            RL.UnloadAudioStream(m_Stream);
        }
        foreach (var v in m_Sounds.Values)
        {
            for (var i = v.All.Length - 1; i >= 1; i--)
            {
                RL.UnloadSoundAlias(v.All[i]);
            }
            RL.UnloadSound(v.All[0]);
        }
        m_Sounds.Clear();
        RL.CloseAudioDevice();
    }

    // The copies of one clip's sound; a free one is taken, or else the oldest is restarted.
    private sealed class Voices
    {
        private int m_Next;

        public Voices(Sound[] all)
        {
            All = all;
        }

        public Sound[] All { get; }

        public Sound Next()
        {
            for (var i = 0; i < All.Length; i++)
            {
                var k = (m_Next + i) % All.Length;
                if (!RL.IsSoundPlaying(All[k]))
                {
                    m_Next = (k + 1) % All.Length;
                    return All[k];
                }
            }
            var oldest = All[m_Next];
            m_Next = (m_Next + 1) % All.Length;
            return oldest;
        }
    }
}
