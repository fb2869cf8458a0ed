using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Plumzet.Platform;
using Plumzet.Screens;
using Plumzet.Services.Sound;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Plumzet.App.Raylib;

/// <summary>
/// The audio device through the window library. It mixes nothing itself: the game's
/// <see cref="Mixer"/> makes every sample, and once a frame this fills each block of the device's
/// stream that has finished playing with the mixer's next samples.
/// </summary>
internal sealed unsafe class RaylibAudio : IDisposable
{
    // About 46 ms a block: a frame that runs late does not starve the device.
    private const int StreamFrames = 2048;

    private static bool s_ToldSilent;

    private readonly Mixer m_Mixer;
    private readonly short[] m_Block = new short[StreamFrames];
    private readonly AudioStream m_Stream;
    private bool m_Disposed;

    private RaylibAudio(Mixer mixer)
    {
        m_Mixer = mixer;
        RL.SetAudioStreamBufferSizeDefault(StreamFrames);
        m_Stream = RL.LoadAudioStream(Mixer.SampleRate, 16, 1);
        mixer.Pump = Feed;
        Feed();
        RL.PlayAudioStream(m_Stream);
    }

    /// <summary>
    /// Gives the sound manager a mixer streamed to the device, when there is a device; the
    /// returned stream is what to dispose at the end (null without a device).
    /// </summary>
    public static RaylibAudio? Attach(SoundManager? manager)
    {
        var mixer = new Mixer();
        var audio = Open(mixer);
        if (audio != null)
        {
            SoundBank.WarmUp();
            manager?.SetOutput(mixer);
        }
        return audio;
    }

    /// <summary>
    /// Opens the audio device and streams the mixer to it; without a device the game plays
    /// silently (null: the sound manager keeps its silent output), and says so once in the log.
    /// </summary>
    public static RaylibAudio? Open(Mixer mixer)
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
            return new RaylibAudio(mixer);
        }
        if (!s_ToldSilent)
        {
            s_ToldSilent = true;
            PlatformLog.Info("no audio device: playing silently");
        }
        return null;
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

    // Fills every block the device has finished with the mixer's next samples.
    private void Feed()
    {
        if (m_Disposed)
        {
            return;
        }
        while (RL.IsAudioStreamProcessed(m_Stream))
        {
            m_Mixer.Render(m_Block);
            fixed (short* p = m_Block)
            {
                RL.UpdateAudioStream(m_Stream, p, m_Block.Length);
            }
        }
    }

    public void Dispose()
    {
        if (m_Disposed)
        {
            return;
        }
        m_Disposed = true;
        m_Mixer.Pump = null;
        RL.StopAudioStream(m_Stream);
        RL.UnloadAudioStream(m_Stream);
        RL.CloseAudioDevice();
    }
}
