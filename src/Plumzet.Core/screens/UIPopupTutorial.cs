using System.Numerics;
using Plumzet.Boards;
using Plumzet.Ingame;
using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>
/// The tutorial overlay of a screen: a dimmed screen with the text on a card, glowing rings on
/// the cells or the button the tutorial is about, and the pointing hand. It fades in over one
/// second and out the same way; faded out, it switches itself off.
/// </summary>
public sealed class UIPopupTutorial : Component
{
    public const byte DimAlpha = 150;

    public TextRenderer? m_Text;
    public ShapeRenderer? m_Image;
    public ShapeRenderer? m_Card;
    public TextRenderer? m_TapNote;

    /// <summary>The pointing hand (a button: pressing it performs what it points at).</summary>
    public SpriteRenderer? m_Hand;
    public UIButton? m_HandButton;

    /// <summary>Rings drawn on the cells or the button the tutorial shows.</summary>
    public readonly List<ShapeRenderer> m_Rings = new();

    /// <summary>The chain's cakes drawn again above the dim, so they glow.</summary>
    public readonly List<SpriteRenderer> m_CellCakes = new();

    public float opa = 1f;
    public bool isFadeIn;
    public bool isFadeOut;

    /// <summary>Where the hand travels (world points for a chain, one screen point for a button).</summary>
    public readonly List<Vector3> m_Path = new();
    public bool m_PathInWorld;

    private TutorialRow? m_Row;
    private float m_HandTime;
    private bool m_Pressed;

    /// <summary>The overlay of the screen that shows, or null.</summary>
    public static UIPopupTutorial? OnScreen() =>
        World.Current is { } world ? s_Live.Of(world, () => new List<UIPopupTutorial>()).LastOrDefault(t => !t.IsDestroyed) : null;

    private static readonly WorldLocal<List<UIPopupTutorial>> s_Live = new();

    public override void Awake() => s_Live.Of(gameObject.World, () => new List<UIPopupTutorial>()).Add(this);

    public override void OnDestroy() => s_Live.Of(gameObject.World, () => new List<UIPopupTutorial>()).Remove(this);

    /// <summary>Shows a tutorial's text and points at what it teaches.</summary>
    public void Setup(TutorialRow row, string text)
    {
        m_Row = row;
        m_Pressed = false;
        gameObject.SetActive(true);
        if (m_Text != null)
        {
            m_Text.text = text;
        }
        m_TapNote?.gameObject.SetActive(row.Ends == TutorialEnd.Tap);
        ActiveTutorialObject(row);
        FadeIn();
    }

    public void FadeIn()
    {
        opa = 0f;
        isFadeIn = true;
        isFadeOut = false;
        Apply();
    }

    public void FadeOut()
    {
        opa = 1f;
        isFadeOut = true;
        isFadeIn = false;
    }

    /// <summary>Rings and the hand for a row: the chain's cells, the booster's button, or nothing for a hint.</summary>
    public void ActiveTutorialObject(TutorialRow row)
    {
        m_Path.Clear();
        m_PathInWorld = false;
        foreach (var ring in m_Rings)
        {
            ring.gameObject.SetActive(false);
        }
        foreach (var copy in m_CellCakes)
        {
            copy.gameObject.SetActive(false);
        }
        if (row.Object < 0)
        {
            m_Hand?.gameObject.SetActive(false);
            return;
        }
        switch (row.Ends)
        {
            case TutorialEnd.Chain when Board.Instance is { } board:
                m_PathInWorld = true;
                foreach (var cell in row.Cells)
                {
                    if (board.GetTileSprite(cell.X, cell.Y) is { } ts)
                    {
                        m_Path.Add(ts.transform.Position);
                        var n = m_Path.Count - 1;
                        if (n < m_CellCakes.Count && board.GetCakeFromXY(cell.X, cell.Y)?.m_SR is { } cake)
                        {
                            var copy = m_CellCakes[n];
                            copy.sprite = cake.sprite;
                            copy.size = cake.size;
                            copy.transform.Position = cake.transform.Position;
                            copy.gameObject.SetActive(true);
                        }
                    }
                }
                break;
            case TutorialEnd.Booster when UIIngame.Instance is { } play && row.Booster - 1 < play.m_ButtonBoosts.Count:
                m_Path.Add(play.m_ButtonBoosts[row.Booster - 1].transform.Position);
                break;
            case TutorialEnd.PreBoost when UIPopUp.All.OfType<UIPopUpPrePlay>().FirstOrDefault() is { } pre && row.Booster - 1 < pre.m_ListButton.Count:
                m_Path.Add(pre.m_ListButton[row.Booster - 1].transform.Position);
                break;
        }
        for (var i = 0; i < m_Path.Count && i < m_Rings.Count; i++)
        {
            var ring = m_Rings[i];
            ring.space = m_PathInWorld ? RenderSpace.World : RenderSpace.Screen;
            ring.transform.Position = m_Path[i];
            ring.size = m_PathInWorld ? new Vector2(1.25f, 1.25f) : new Vector2(1.7f, 1.7f);
            ring.gameObject.SetActive(true);
        }
        if (m_Hand != null)
        {
            m_Hand.space = m_PathInWorld ? RenderSpace.World : RenderSpace.Screen;
            m_Hand.gameObject.SetActive(m_Path.Count > 0);
        }
        m_HandTime = 0f;
        MoveHand();
    }

    /// <summary>The hand: along the chain's cells again and again, or bobbing on its button.</summary>
    private void MoveHand()
    {
        if (m_Hand == null || m_Path.Count == 0)
        {
            return;
        }
        Vector3 at;
        if (m_Path.Count == 1)
        {
            at = m_Path[0] + new Vector3(0.45f, -0.55f - 0.15f * MathF.Abs(MathF.Sin(m_HandTime * 4f)), 0);
        }
        else
        {
            var legs = m_Path.Count - 1;
            var t = m_HandTime % (legs * 0.6f + 0.8f) / 0.6f;
            var leg = Math.Min((int)t, legs - 1);
            var f = Math.Clamp(t - leg, 0f, 1f);
            at = Vector3.Lerp(m_Path[leg], m_Path[leg + 1], f) + new Vector3(0.35f, -0.45f, 0);
        }
        m_Hand.transform.Position = at;
    }

    /// <summary>The hand pressed: it presses the booster it points at, once; on the map it chooses the pre-level booster.</summary>
    public void OnHand()
    {
        if (m_Pressed || m_Row is not { } row)
        {
            return;
        }
        m_Pressed = true;
        switch (row.Ends)
        {
            case TutorialEnd.Booster when UIIngame.Instance is { } play && row.Booster - 1 < play.m_ButtonBoosts.Count:
                play.m_ButtonBoosts[row.Booster - 1].OnClick();
                m_Hand?.gameObject.SetActive(false);
                break;
            case TutorialEnd.PreBoost when UIPopUp.All.OfType<UIPopUpPrePlay>().FirstOrDefault() is { } pre:
                pre.UseB(row.Booster);
                TutorialController.Instance.End();
                break;
        }
    }

    public override void Update()
    {
        m_HandTime += deltaTime;
        MoveHand();
        if (isFadeIn)
        {
            opa += deltaTime;
            if (opa >= 1f)
            {
                opa = 1f;
                isFadeIn = false;
            }
            Apply();
        }
        else if (isFadeOut)
        {
            opa -= deltaTime;
            if (opa <= 0f)
            {
                opa = 0f;
                isFadeOut = false;
                Apply();
                m_Hand?.gameObject.SetActive(false);
                foreach (var ring in m_Rings)
                {
                    ring.gameObject.SetActive(false);
                }
                gameObject.SetActive(false);
                return;
            }
            Apply();
        }
    }

    private void Apply()
    {
        if (GetComponent<Tint>() is { } tint)
        {
            tint.color = Color32.White.WithAlpha(opa);
        }
    }
}
