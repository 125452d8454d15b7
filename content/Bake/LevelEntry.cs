using Content.Art.Animals;

namespace Content.Bake;

/// <summary>
/// One row of the level table and what the bake makes for it. <see cref="Res"/> names the level's
/// sprite sheet; the map asset is "leveldata_" + res and the thumbnail "icon_" + res.
/// </summary>
/// <param name="Id">Kind × 1000 + number.</param>
/// <param name="Kind">The animal kind.</param>
/// <param name="Number">The level's number within its kind, from 1.</param>
/// <param name="PType">1 the puzzle mode, 2 the pair-merge mode.</param>
/// <param name="Count">Pieces of a puzzle, pairs of a pair-merge level.</param>
/// <param name="Res">The laid-out level's name.</param>
/// <param name="Cols">Puzzle grid columns (0 for pair-merge).</param>
/// <param name="Rows">Puzzle grid rows (0 for pair-merge).</param>
/// <param name="Animals">The animals a puzzle picture shows, main one first.</param>
/// <param name="Seed">The level's own seed (cut lines, frame colour).</param>
public sealed record LevelEntry(
    int Id,
    AnimalKind Kind,
    int Number,
    int PType,
    int Count,
    string Res,
    int Cols,
    int Rows,
    IReadOnlyList<int> Animals,
    int Seed
)
{
    /// <summary>The level map's asset name.</summary>
    public string File => "leveldata_" + Res;

    /// <summary>The thumbnail sprite's name.</summary>
    public string Icon => "icon_" + Res;

    /// <summary>True for a puzzle-mode level.</summary>
    public bool IsPuzzle => PType == 1;
}
