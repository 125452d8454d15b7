using Content.Art.Animals;

namespace Content.Bake;

/// <summary>
/// Which levels the game has and what each one holds: 100 cat, 48 dog and 48 bird levels. The first
/// level of a kind is a puzzle; after that every third level is a pair-merge level. Puzzles grow from
/// 6 to 48 pieces over a kind's run, pair-merge levels from 3 to 15 pairs.
/// </summary>
public static class LevelPlan
{
    /// <summary>Levels per kind, in the order the table lists them.</summary>
    public static readonly (AnimalKind Kind, int Levels)[] Kinds = [(AnimalKind.Cat, 100), (AnimalKind.Dog, 48), (AnimalKind.Bird, 48)];

    /// <summary>Puzzle grids by piece count, columns × rows; cells stay near square on the wide picture.</summary>
    private static readonly (int Cols, int Rows)[] Grids =
    [
        (3, 2), (4, 2), (4, 3), (5, 3), (6, 3), (5, 4), (6, 4), (7, 4), (8, 4), (7, 5), (8, 5), (9, 5), (8, 6),
    ];

    /// <summary>Fewest and most pairs of a pair-merge level.</summary>
    public const int FirstPairs = 3;

    /// <summary>Pairs of a kind's last pair-merge level.</summary>
    public const int LastPairs = 15;

    /// <summary>The whole table for a seed; the seed picks which animals each puzzle shows.</summary>
    public static IReadOnlyList<LevelEntry> Make(int seed)
    {
        var all = new List<LevelEntry>();
        foreach (var (kind, levels) in Kinds)
        {
            all.AddRange(ForKind(kind, levels, seed));
        }
        return all;
    }

    /// <summary>Whether level <paramref name="number"/> of a kind is played in the pair-merge mode.</summary>
    public static bool IsPairMerge(int number) => number % 3 == 0;

    private static List<LevelEntry> ForKind(AnimalKind kind, int levels, int seed)
    {
        int puzzles = Enumerable.Range(1, levels).Count(n => !IsPairMerge(n));
        int merges = levels - puzzles;
        int animals = AnimalGenerator.CountOf(kind);

        // The animals appear in a seeded order; each puzzle takes the next few, so a kind's puzzles show
        // different animals until the order runs out.
        var order = Enumerable.Range(1, animals).ToList();
        Rng.Of(seed, (int)kind, 0xA1B).Shuffle(order);
        int nextAnimal = 0;

        var list = new List<LevelEntry>(levels);
        int puzzle = 0, merge = 0;
        for (int n = 1; n <= levels; n++)
        {
            int id = ((int)kind * 1000) + n;
            if (IsPairMerge(n))
            {
                int pairs = FirstPairs + (int)Math.Round((LastPairs - FirstPairs) * (merges <= 1 ? 1.0 : merge / (double)(merges - 1)));
                pairs = Math.Min(pairs, animals);
                list.Add(new LevelEntry(id, kind, n, 2, pairs, "llk" + id, 0, 0, [], Rng.Of(seed, id).Next(1, int.MaxValue)));
                merge++;
                continue;
            }
            double t = puzzles <= 1 ? 0 : puzzle / (double)(puzzles - 1);
            double target = 6 + (42 * t);
            var grid = Grids.Last(g => g.Cols * g.Rows <= target + 0.5);
            int shown = puzzle < 2 ? 1 : (puzzle % 3) switch { 0 => 2, 1 => 3, _ => 1 };
            var picks = new List<int>(shown);
            while (picks.Count < shown)
            {
                int a = order[nextAnimal % animals];
                nextAnimal++;
                if (!picks.Contains(a))
                {
                    picks.Add(a);
                }
            }
            list.Add(new LevelEntry(id, kind, n, 1, grid.Cols * grid.Rows, "lv" + id, grid.Cols, grid.Rows, picks, Rng.Of(seed, id).Next(1, int.MaxValue)));
            puzzle++;
        }
        return list;
    }
}
