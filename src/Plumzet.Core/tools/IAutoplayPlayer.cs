using Plumzet.Boards;

namespace Plumzet.Tools;

/// <summary>A player the autoplay loop asks for the next chain after every settle.</summary>
public interface IAutoplayPlayer
{
    /// <summary>The name the report gives the player (<c>expert</c>, <c>person</c>).</summary>
    string Name { get; }

    /// <summary>The chain to drag on the live board, or null when the player sees none.</summary>
    BoardCell[]? Choose(Board board, GameManager? gm);
}
