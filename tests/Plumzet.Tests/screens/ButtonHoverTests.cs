using System.Numerics;
using Plumzet.Platform;
using Plumzet.Screens;
using Xunit;

namespace Plumzet.Tests.Screens;

public sealed class ButtonHoverTests
{
    /// <summary>The mouse goes over a point of the screen with its button down or up, as the window reports it.</summary>
    private static void Mouse(ScreenGame g, Vector2 at, bool down)
    {
        var p = g.World.UICamera.WorldToViewport(at);
        if (down != g.World.Input.PointerHeld)
        {
            g.World.Input.QueueButton(down);
        }
        g.World.Input.SetPointerFromQueue(p, over: true);
        g.Frames(1);
    }

    private static Vector2 At(GameObject go) => new(go.transform.Position.X, go.transform.Position.Y);

    [Fact]
    public void AButtonGrowsUnderTheMouseShrinksWhilePressedAndComesBackToItsSizeWhenLeft()
    {
        using var g = new ScreenGame();
        g.Open("MainMenu");
        var play = g.World.Objects.Single(o => o.Name == "Play" && o.GetComponent<UIButton>() != null);
        var quit = g.World.Objects.Single(o => o.Name == "Quit" && o.GetComponent<UIButton>() != null);
        var rest = play.transform.LocalScale;

        Mouse(g, At(play), down: false);
        Assert.True(play.GetComponent<UIButton>()!.Hovered);
        Assert.Equal(rest * UIButton.HoverScale, play.transform.LocalScale);

        // Across to the next button: the first is itself again, the other shows the mouse.
        Mouse(g, At(quit), down: false);
        Assert.False(play.GetComponent<UIButton>()!.Hovered);
        Assert.Equal(rest, play.transform.LocalScale);
        Assert.True(quit.GetComponent<UIButton>()!.Hovered);

        // Nowhere: no button keeps the look.
        Mouse(g, new Vector2(0f, -7f), down: false);
        Assert.False(quit.GetComponent<UIButton>()!.Hovered);

        // Press on the play button: smaller while held; the mouse over it again after.
        Mouse(g, At(play), down: false);
        var menu = UIMainMenu.Instance!;
        Mouse(g, At(play), down: true);
        Assert.Equal(rest * UIButton.PressedScale, play.transform.LocalScale);
        Mouse(g, At(play), down: false);
        Assert.True(menu.m_Switching);
    }

    [Fact]
    public void WithoutAMouseOverThePictureNothingHovers()
    {
        using var g = new ScreenGame();
        g.Open("MainMenu");
        var play = g.World.Objects.Single(o => o.Name == "Play" && o.GetComponent<UIButton>() != null);
        var p = g.World.UICamera.WorldToViewport(At(play));
        g.World.Input.SetPointer(p, false);
        g.Frames(3);
        Assert.False(play.GetComponent<UIButton>()!.Hovered);
        Assert.Equal(Vector3.One, play.transform.LocalScale);
    }
}
