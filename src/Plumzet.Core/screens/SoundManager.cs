using System.Collections;
using System.Globalization;
using Plumzet.Boards;
using Plumzet.Ingame;
using Plumzet.Platform;
using Plumzet.Progression;
using Plumzet.Services.Sound;

namespace Plumzet.Screens;

/// <summary>
/// Sound effects and music, and the two switches that turn them off. Effects are played by name
/// as one-shots over whatever plays; the music belongs to the screens — the map loops its track,
/// the play screen one of three — and this controller sends the track of the screen that shows
/// to the audio output, checking once a frame, so a switch or a scene change is heard at once.
/// </summary>
public sealed class SoundManager : LongLivedInstance<SoundManager>
{
    /// <summary>Order countdown dings counted as playing before another one is skipped.</summary>
    public const int MaxChickenEndRun = 4;

    public string SoundOn = "ui_icon_sound_on";
    public string SoundOff = "ui_icon_sound_off";
    public string MusicOn = "ui_icon_music_on";
    public string MusicOff = "ui_icon_music_off";

    /// <summary>The last effect played while sound effects were on.</summary>
    public string? m_LastSound;

    /// <summary>Effects played since the start (while sound effects were on).</summary>
    public int m_PlayedCount;

    /// <summary>The order countdown dings still ringing.</summary>
    public readonly List<SoundClip> playingClip = new();

    private ISoundOutput m_Output = SilentSoundOutput.Instance;
    private readonly HashSet<string> m_UnknownNames = new();
    private UIProgMap? m_SeenMap;
    private UIIngame? m_SeenIngame;
    private bool m_MapMusic;

    /// <summary>Where the sounds go: the silent output headless and until a device is given.</summary>
    public ISoundOutput source => m_Output;

    /// <summary>The track sent to the output, or null for none.</summary>
    public MusicTrack? m_Music { get; private set; }

    public override void Awake()
    {
        base.Awake();
    }

    private static SettingsStore? Store => GameContext.HasInstance ? GameContext.Instance.Settings : null;

    public static bool IsSoundOn => (Store?.GetInt(KeyString.KeySettingSound, KeyString.DefaultSettingSound) ?? 1) == 1;

    public static bool IsMusicOn => (Store?.GetInt(KeyString.KeySettingMusic, KeyString.DefaultSettingMusic) ?? 1) == 1;

    /// <summary>
    /// Sends the sounds to an output from now on (the window gives its device; headless runs keep
    /// the silent output they start with). The music of the screen moves to it at once.
    /// </summary>
    public void SetOutput(ISoundOutput output)
    {
        ArgumentNullException.ThrowIfNull(output);
        if (ReferenceEquals(output, m_Output))
        {
            return;
        }
        m_Output.StopOneShots();
        m_Output.StopLoop();
        m_Output = output;
        m_Output.SetVolumes(EffectVolume, MusicVolume, Muted);
        m_Music = null;
        ApplyMusic();
    }

    public override void Start()
    {
        StopAllSound();
        ApplyMusic();
    }

    public override void LateUpdate()
    {
        ApplyMusic();
        m_Output.Update();
    }

    /// <summary>Plays an effect by its name ("CandyDrop"), when sound effects are on.</summary>
    public void PlaySound(string name, float volume = 1f)
    {
        if (Enum.TryParse<SoundName>(name, false, out var sound) && Enum.IsDefined(sound) && !int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
        {
            PlaySoundFx(sound, volume);
            return;
        }
        if (m_UnknownNames.Add(name ?? ""))
        {
            PlatformLog.Warning($"no sound effect named '{name}'; it plays nothing");
        }
    }

    /// <summary>
    /// Plays an effect as a one-shot, when sound effects are on. At most
    /// <see cref="MaxChickenEndRun"/> order countdown dings ring at once; more are skipped. A
    /// jingle (lose, win, the boss's) ducks the music and is not started again within
    /// <see cref="JingleHoldSeconds"/> of its start. The explosions and the order dings rise in
    /// pitch while they follow each other closely, as along a chain.
    /// </summary>
    public void PlaySoundFx(SoundName name, float volume = 1f)
    {
        if (!IsSoundOn || !Enum.IsDefined(name))
        {
            return;
        }
        if (IsJingle(name))
        {
            var now = Now;
            if (m_JingleStarts.TryGetValue(name, out var at) && now - at < JingleHoldSeconds)
            {
                return;
            }
            m_JingleStarts[name] = now;
        }
        var pitch = 1f;
        if (name == SoundName.Break)
        {
            pitch = RisePitch(m_BreakRun.Step(Frame, Now));
        }
        else if (name == SoundName.ChickenEndRun)
        {
            if (playingClip.Count >= MaxChickenEndRun)
            {
                return;
            }
            pitch = RisePitch(m_DingRun.Step(Frame, Now));
        }
        Play(name, volume, pitch);
    }

    /// <summary>
    /// The chain under the finger grew (or shrank) to <paramref name="length"/> cakes: a link
    /// tick that climbs with the chain, a softer one as it shrinks.
    /// </summary>
    public void PlayLink(int length, bool grew)
    {
        if (IsSoundOn)
        {
            Play(grew ? SoundName.Link : SoundName.Unlink, 1f, RisePitch(Math.Max(0, length - 1)));
        }
    }

    /// <summary>
    /// The last cake of a chain exploded: a chain of <see cref="ChainEndFrom"/> explosions or
    /// more ends on a flourish at the pitch the chain reached, louder the longer the chain.
    /// </summary>
    public void PlayChainEnd()
    {
        var steps = m_BreakRun.Length(Frame, Now);
        if (!IsSoundOn || steps < ChainEndFrom)
        {
            return;
        }
        var volume = Math.Clamp(0.45f + 0.07f * (steps - ChainEndFrom), 0.45f, 1f);
        Play(SoundName.ChainEnd, volume, RisePitch(steps - 1) * 0.5f);
    }

    /// <summary>Explosions in a row before a chain ends on its flourish.</summary>
    public const int ChainEndFrom = 4;

    /// <summary>How long a jingle is not started again after it started.</summary>
    public const float JingleHoldSeconds = 2.5f;

    /// <summary>The steps a rising run climbs, in semitones (a major scale); its top is held.</summary>
    public static readonly int[] RiseSemitones = { 0, 2, 4, 5, 7, 9, 11, 12, 14, 16 };

    /// <summary>The pitch of a step of a rising run.</summary>
    public static float RisePitch(int step) =>
        MathF.Pow(2f, RiseSemitones[Math.Clamp(step, 0, RiseSemitones.Length - 1)] / 12f);

    /// <summary>The jingles: they duck the music and are never doubled.</summary>
    public static bool IsJingle(SoundName name) => name is SoundName.Lose or SoundName.WinBG
        or SoundName.DogWin or SoundName.DogLose or SoundName.BossLaugh;

    private readonly Dictionary<SoundName, double> m_JingleStarts = new();
    private readonly SoundRun m_BreakRun = new();
    private readonly SoundRun m_DingRun = new();

    private double Now => gameObject?.World.GameTime ?? 0;

    private long Frame => gameObject?.World.FrameCount ?? 0;

    // The effects' names, made once: an enum's ToString boxes it, on every sound.
    private static readonly Dictionary<SoundName, string> s_Names = Enum.GetValues<SoundName>().Distinct().ToDictionary(n => n, n => n.ToString());

    private void Play(SoundName name, float volume, float pitch)
    {
        if (m_Output.IsSilent)
        {
            // Nobody hears it: no clip is made (headless runs stay quick), the effect still counts.
            m_LastSound = s_Names[name];
            m_PlayedCount++;
            return;
        }
        if (SoundBank.Effect(name) is not { } clip)
        {
            return;
        }
        if (name == SoundName.ChickenEndRun)
        {
            playingClip.Add(clip);
            StartCoroutine(ForgetWhenDone(clip));
        }
        if (IsJingle(name))
        {
            m_Output.DuckMusic(clip.Seconds + 0.3f);
        }
        m_Output.PlayOneShot(clip, Math.Clamp(volume, 0f, 1f), pitch);
        m_LastSound = s_Names[name];
        m_PlayedCount++;
    }

    /// <summary>0 to 1: how loud the effects play.</summary>
    public float EffectVolume { get; private set; } = 1f;

    /// <summary>0 to 1: how loud the music plays.</summary>
    public float MusicVolume { get; private set; } = 1f;

    /// <summary>Everything silent (the game without focus, say); the switches and volumes stay as they are.</summary>
    public bool Muted { get; private set; }

    public void SetEffectVolume(float volume)
    {
        EffectVolume = Level(volume);
        m_Output.SetVolumes(EffectVolume, MusicVolume, Muted);
    }

    public void SetMusicVolume(float volume)
    {
        MusicVolume = Level(volume);
        m_Output.SetVolumes(EffectVolume, MusicVolume, Muted);
    }

    // A volume kept to 0 to 1; one that is not a number plays at full.
    private static float Level(float volume) => Math.Clamp(float.IsFinite(volume) ? volume : 1f, 0f, 1f);

    public void SetMuted(bool muted)
    {
        Muted = muted;
        m_Output.SetVolumes(EffectVolume, MusicVolume, Muted);
    }

    private IEnumerator ForgetWhenDone(SoundClip clip)
    {
        yield return new WaitForSeconds(clip.Seconds);
        playingClip.Remove(clip);
    }

    /// <summary>Cuts every effect still playing; the music goes on.</summary>
    public void StopAllSound() => m_Output.StopOneShots();

    public void StopAllSfx() => StopAllSound();

    public void OnSound() => StopAllSound();

    public void OffSound() => StopAllSound();

    /// <summary>The sound switch: stops the effects, flips "key_setting_sound" and shows its picture.</summary>
    public void SoundClick(SpriteRenderer? picture)
    {
        StopAllSound();
        if (IsSoundOn)
        {
            Store?.SetInt(KeyString.KeySettingSound, 0);
            SetSprite(2, picture);
        }
        else
        {
            Store?.SetInt(KeyString.KeySettingSound, 1);
            SetSprite(1, picture);
        }
    }

    /// <summary>The music switch: flips "key_setting_music", starts or stops the screen's music at once and shows its picture.</summary>
    public void MusicClick(SpriteRenderer? picture)
    {
        if (IsMusicOn)
        {
            Store?.SetInt(KeyString.KeySettingMusic, 0);
            StopBGMusic();
            SetSprite(4, picture);
        }
        else
        {
            Store?.SetInt(KeyString.KeySettingMusic, 1);
            PlayBGMusic();
            SetSprite(3, picture);
        }
    }

    /// <summary>Turns sound effects on or off, stored in "key_setting_sound".</summary>
    public void ToggleSound() => SoundClick(null);

    /// <summary>Turns music on or off, stored in "key_setting_music"; the screen's music follows at once.</summary>
    public void ToggleMusic() => MusicClick(null);

    /// <summary>Shows a switch picture: 1 sound on, 2 sound off, 3 music on, 4 music off; other kinds leave it.</summary>
    public void SetSprite(int kind, SpriteRenderer? picture)
    {
        if (picture == null)
        {
            return;
        }
        picture.sprite = kind switch
        {
            1 => SoundOn,
            2 => SoundOff,
            3 => MusicOn,
            4 => MusicOff,
            _ => picture.sprite,
        };
    }

    /// <summary>When music is on, starts the music of the screen that shows (the map's or the play screen's).</summary>
    public void PlayBGMusic()
    {
        if (!IsMusicOn)
        {
            return;
        }
        if (UIIngame.Instance is { } ingame)
        {
            ingame.PlayBGMusic(1f);
        }
        else if (UIProgMap.Instance != null)
        {
            PlayMapMusic();
        }
        ApplyMusic();
    }

    /// <summary>Stops the music of the screen that shows.</summary>
    public void StopBGMusic()
    {
        if (UIIngame.Instance is { } ingame)
        {
            ingame.StopBGMusic();
        }
        else if (UIProgMap.Instance != null)
        {
            StopMapMusic();
        }
        ApplyMusic();
    }

    public void OnMusic() => PlayBGMusic();

    public void OffMusic() => StopBGMusic();

    /// <summary>The map's track, looped from its start, when music is on.</summary>
    public void PlayMapMusic()
    {
        SeeMap();
        m_MapMusic = true;
        if (IsMusicOn && UIIngame.Instance == null)
        {
            m_Output.PlayLoop(SoundBank.Music(MusicTrack.Map));
            m_Music = MusicTrack.Map;
        }
    }

    /// <summary>Stops the map's track (a level is starting from the map).</summary>
    public void StopMapMusic()
    {
        SeeMap();
        m_MapMusic = false;
        ApplyMusic();
    }

    // A map that has just started plays its music.
    private void SeeMap()
    {
        var map = UIProgMap.Instance;
        if (!ReferenceEquals(map, m_SeenMap))
        {
            m_SeenMap = map;
            m_MapMusic = map != null;
        }
    }

    /// <summary>The track the screens want now, or null for silence.</summary>
    // The music switch, asked in every frame.
    private readonly PolledSetting m_MusicSwitch = new(KeyString.KeySettingMusic, KeyString.DefaultSettingMusic);

    private MusicTrack? WantedMusic()
    {
        if (Store is { } store ? m_MusicSwitch.Get(store) != 1 : !IsMusicOn)
        {
            return null;
        }
        if (UIIngame.Instance is { } ingame)
        {
            return ingame.m_PlayingMusic is >= 1 and <= 3 ? (MusicTrack)ingame.m_PlayingMusic : null;
        }
        return UIProgMap.Instance != null && m_MapMusic ? MusicTrack.Map : null;
    }

    /// <summary>Sends the wanted track to the output when it changed.</summary>
    private void ApplyMusic()
    {
        SeeMap();
        if (!ReferenceEquals(UIIngame.Instance, m_SeenIngame))
        {
            // A new play screen (a retry reloads it) starts its track from the top, even the same one.
            m_SeenIngame = UIIngame.Instance;
            if (m_SeenIngame != null && m_Music != null)
            {
                m_Output.StopLoop();
                m_Music = null;
            }
        }
        var wanted = WantedMusic();
        if (wanted == m_Music)
        {
            return;
        }
        if (wanted is { } track)
        {
            if (!m_Output.IsSilent)
            {
                m_Output.PlayLoop(SoundBank.Music(track));
            }
        }
        else
        {
            m_Output.StopLoop();
        }
        m_Music = wanted;
    }
}
