/*
 * Adds each frame's time to an opacity while running and writes it to the target renderer,
 * stopping itself at full white.
 */
using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>A white veil that fades in over one second once <see cref="Action"/> is called.</summary>
public sealed class WindowFadeIn : Component
{
    public Renderer? m_Target;

    /// <summary>
    /// Action doesn't reset this, so a repeated fade must set it to 0 first.
    /// </summary>
    public float m_Alpha;

    private bool m_Running;

    public override void Awake() => Apply();

    public void Action() => m_Running = true;

    public bool IsRunning => m_Running;

    public override void Update()
    {
        if (!m_Running)
        {
            return;
        }
        m_Alpha += deltaTime;
        if (m_Alpha >= 1f)
        {
            m_Alpha = 1f;
            m_Running = false;
        }
        Apply();
    }

    private void Apply()
    {
        if (m_Target != null)
        {
            // Truncates, so 0.5 gives 127; the clamp keeps the cast within a byte.
            m_Target.color = new Color32(255, 255, 255, (byte)(Math.Clamp(m_Alpha, 0f, 1f) * 255));
        }
    }
}
