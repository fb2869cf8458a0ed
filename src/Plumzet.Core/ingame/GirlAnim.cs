using System.Numerics;
using Plumzet.Boards;
using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Ingame;

/// <summary>
/// The character beside the board, in the skin of the chosen pet: it comes in, idles, cheers a
/// combo, fears the last moves, and cheers or droops at the end of the level.
/// </summary>
public sealed class GirlAnim : SingleInstance<GirlAnim>
{
    public Animator? m_Anim;
    public SpriteRenderer? m_Body;

    /// <summary>The level has ended for the character: only a continue wakes it.</summary>
    public bool comp;
    public bool isCombo;
    public bool isSleep;
    public bool isFear;

    /// <summary>The skin in use (the pet's), and the picture of each skin.</summary>
    public string? m_Skin;
    public readonly Dictionary<string, string> m_SkinPictures = new();

    /// <summary>The idles take turns (a choice of the look only, so it draws nothing from the game's random source).</summary>
    private int m_NextIdle;

    private static readonly string[] Idles = { "Idle", "Idle2", "Idle3" };

    public override void Start()
    {
        SetSkin(PetController.SkinOf(PetController.Instance.m_PetChoosing));
    }

    public void SetSkin(string? skin)
    {
        if (skin == null || !m_SkinPictures.TryGetValue(skin, out var picture))
        {
            return;
        }
        m_Skin = skin;
        if (m_Body != null)
        {
            m_Body.sprite = picture;
        }
    }

    public void Appear() => Trigger("Appear");

    public void Idle() => Trigger(NextIdle());

    public void Fear()
    {
        if (comp)
        {
            return;
        }
        isFear = true;
        m_Anim?.SetTrigger("Fear");
    }

    public void Combo()
    {
        if (comp)
        {
            return;
        }
        m_Anim?.SetTrigger("Combo");
        isCombo = true;
    }

    public void Win()
    {
        if (comp)
        {
            return;
        }
        comp = true;
        m_Anim?.SetTrigger("Win");
        SoundManager.Instance.PlaySoundFx(Services.Sound.SoundName.WinBG);
        SoundManager.Instance.StopBGMusic();
    }

    public void Lose()
    {
        if (comp)
        {
            return;
        }
        comp = true;
        m_Anim?.SetTrigger("Lose");
        SoundManager.Instance.PlaySoundFx(Services.Sound.SoundName.Lose);
    }

    public void Continue()
    {
        m_Anim?.SetTrigger(NextIdle());
        comp = false;
    }

    public void Sleep()
    {
    }

    private string NextIdle() => Idles[m_NextIdle++ % Idles.Length];

    private void Trigger(string trigger)
    {
        if (!comp)
        {
            m_Anim?.SetTrigger(trigger);
        }
    }

    public override void Update()
    {
        // The character stands where the pet's skills set off, below the board's bottom-left corner.
        if (Board.Instance is { IsBuilt: true } board)
        {
            var at = gameObject.World.WorldToScreenSpace(board.Pet.WorldPosition);
            transform.Position = new Vector3(at.X, at.Y, transform.Position.Z);
        }
        if (!comp && isCombo && m_Anim != null && m_Anim.IsInState("AfterCombo"))
        {
            isCombo = false;
            if ((Board.Instance?.m_Moves ?? 10) < 6)
            {
                Fear();
            }
            else
            {
                Idle();
            }
        }
    }
}
