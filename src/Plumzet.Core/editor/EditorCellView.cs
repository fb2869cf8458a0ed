using Plumzet.Platform;

namespace Plumzet.Editor;

/// <summary>The pictures of one cell slot of the editor's grid, one per layer.</summary>
public sealed class EditorCellView
{
    public required GameObject Root { get; init; }

    public required ShapeRenderer Back { get; init; }

    public required SpriteRenderer Cookie { get; init; }

    public required SpriteRenderer Below { get; init; }

    public required SpriteRenderer Lowest { get; init; }

    public required SpriteRenderer Cake { get; init; }

    public required SpriteRenderer Lock { get; init; }

    /// <summary>"?" for a random cake, the level of an object that has no picture of its own.</summary>
    public required TextRenderer Mark { get; init; }

    /// <summary>Teleport ends with their pairing number.</summary>
    public required TextRenderer Teleport { get; init; }

    /// <summary>The pre-level booster that prepares the cell.</summary>
    public required TextRenderer Boost { get; init; }

    public required ShapeRenderer Highlight { get; init; }

    /// <summary>"!" on a cell the level checker has something to say about: red for an error, amber for a warning.</summary>
    public required TextRenderer Problem { get; init; }
}
