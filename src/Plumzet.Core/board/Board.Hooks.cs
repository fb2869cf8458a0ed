using Plumzet.Boards;

namespace Plumzet.Boards;

/// <summary>
/// Steps of the board's start-up and of the cake's frame whose rules belong to the match engine,
/// the board objects, the boosters and the services. Each keeps its place in the order of the
/// start-up and of the frame; until its rules exist it does what a plain board needs.
/// </summary>
public sealed partial class Board
{
    /// <summary>Objects named by a map cell (ice, cupcakes, moles, ...).</summary>
    private void CreateBoardObject(MapCell cell)
    {
        _ = cell;
    }

    /// <summary>Carousels and grass.</summary>
    private void CreateBelowObject(BelowCell cell)
    {
        _ = cell;
    }

    /// <summary>Gold pieces and teleports.</summary>
    private void CreateBelowBelowObject(BelowBelowCell cell)
    {
        _ = cell;
    }

    /// <summary>Object lists of the wide-board window, emptied before they are rebuilt.</summary>
    private void ClearObjectLists()
    {
    }

    /// <summary>Puts an object companion back into the list of its kind.</summary>
    private void AddToKindList(BoardObject bo)
    {
        _ = bo;
    }

    /// <summary>Exits for drop-to-bottom items on the bottom row.</summary>
    private void CreatePearHoles()
    {
    }

    /// <summary>The "play_level_" analytics event.</summary>
    private void OnLevelStartAnalytics()
    {
    }

    /// <summary>Whether a pre-level booster was bought for this level.</summary>
    private bool IsPreBoostInUse() => false;

    /// <summary>One boost-file line applied to the cake on its cell.</summary>
    private void ApplyPreBoost(Cake cake, BoostCell line)
    {
        _ = cake;
        _ = line;
    }

    /// <summary>The booster controller's in-use flags are spent once the level is built.</summary>
    private void ResetUseBoost()
    {
    }

    /// <summary>Gold levels: one order for the gold pieces in view.</summary>
    private void AddGoldOrder()
    {
        GameManager.Instance?.m_ListOrder.Add(new Order(OrderColor.Gold, 0));
        SetUpOrder();
    }

    /// <summary>The order panel shows the level's orders.</summary>
    private void SetUpOrder()
    {
    }

    /// <summary>The play screen switches to its boss look.</summary>
    private void StartBossMode()
    {
    }

    /// <summary>The boss of a boss level.</summary>
    private void SetUpBoss()
    {
    }

    /// <summary>The level-start mode banner; its end pans a wide board.</summary>
    private void ShowModePopup()
    {
        StartCoroutine(ModeBannerThenPan());
    }

    private System.Collections.IEnumerator ModeBannerThenPan()
    {
        yield return new Plumzet.Platform.WaitForSeconds(ModeBannerSeconds);
        OnModePopupEnded();
    }

    /// <summary>How long the mode banner shows before a wide board pans.</summary>
    public const float ModeBannerSeconds = 1.6f;

    /// <summary>The grid path search over the working grid.</summary>
    private void CreatePathSearch()
    {
    }

    /// <summary>A sound effect by name.</summary>
    public void PlaySound(string name)
    {
        _ = name;
    }

    /// <summary>Grass under a previewed cell.</summary>
    public void CalBoomGrass(int x, int y)
    {
        _ = x;
        _ = y;
    }

    public void CalNotBoomGrass(int x, int y)
    {
        _ = x;
        _ = y;
    }

    /// <summary>Whether the chain preview currently includes the cake (it keeps its switched type then).</summary>
    public bool IsInBlastPreview(Cake cake)
    {
        _ = cake;
        return false;
    }

    /// <summary>A cake's scheduled explosion counts down.</summary>
    public void CakeExplosionStep(Cake cake)
    {
        _ = cake;
    }

    /// <summary>An exploded cake waits for removal.</summary>
    public void CakeDeadStep(Cake cake)
    {
        _ = cake;
    }

    /// <summary>A cake rides a carousel.</summary>
    public void CakeCarouselStep(Cake cake)
    {
        _ = cake;
    }

    /// <summary>
    /// The turn gate: whether the player may touch the board now. It also runs the work between
    /// moves, so it is asked once per frame by the game manager.
    /// </summary>
    public bool CanTouch() => IsBuilt && LevelError == null && !IsWin && !isLost && !isShowingPopup;

    /// <summary>The player answered the continue offer: 5 more moves for coins, or none.</summary>
    public void ContinueAnswered(bool accepted)
    {
        isContinue = true;
        isShowingPopup = false;
        m_Moves = accepted ? 5 : 0;
    }

    /// <summary>The falling rule, run by a resting cake every frame.</summary>
    public void CheckBoard(Cake cake)
    {
        _ = cake;
    }
}
