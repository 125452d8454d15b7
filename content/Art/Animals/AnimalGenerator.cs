/*
 * Describes an animal as plain data, from its kind and number alone. For each kind, every
 * combination of palette, pattern, pose, ears and crest is listed once and sorted by seeded random
 * keys; the number picks an entry from that list. A second generator, seeded with the number too,
 * then draws the smaller details one after another. Results therefore depend on the order of the
 * palettes, of the loops and of the draws, and changing any of these changes existing animals.
 */
using SkiaSharp;

namespace Content.Art.Animals;

/// <summary>Turns a kind and an animal number into a deterministic <see cref="AnimalSpec"/>.</summary>
/// <remarks>
/// The main look of an animal (palette, markings, pose, ears or crest) comes from a fixed shuffled list of
/// combinations, so no two numbers within a kind share it while the list lasts; the rest comes from a
/// generator seeded by kind and number.
/// </remarks>
public static class AnimalGenerator
{
    /// <summary>
    /// Goes into every seed here. The shuffle uses number 0 and animals start at 1, so the two
    /// never ask for the same seed.
    /// </summary>
    private const int KindSeed = 0x5EED;

    /// <summary>
    /// Each list is built on first use and then kept, so a kind that is never asked for costs
    /// nothing.
    /// </summary>
    private static readonly Lazy<Look[]> CatLooks = new(() => BuildLooks(AnimalKind.Cat));
    private static readonly Lazy<Look[]> DogLooks = new(() => BuildLooks(AnimalKind.Dog));
    private static readonly Lazy<Look[]> BirdLooks = new(() => BuildLooks(AnimalKind.Bird));

    private static readonly SKColor[] CatIrises = [Hex(0x8BD16E), Hex(0xF3C84B), Hex(0x72B9EC), Hex(0xEE9E3E), Hex(0xB6C85A), Hex(0x9ED8E0)];
    private static readonly SKColor[] DogIrises = [Hex(0x8A5A33), Hex(0x6B4326), Hex(0xB07A3E), Hex(0x7DB8E8)];
    private static readonly SKColor[] BirdIrises = [Hex(0x5A3F35), Hex(0x3D2E2E), Hex(0x6B4A3A), Hex(0xE6A23A)];
    private static readonly SKColor[] AccessoryColors =
    [
        Hex(0xE8505B), Hex(0x4A90E2), Hex(0xF5C342), Hex(0xF08BB5), Hex(0x5CC08A), Hex(0x9B7BE0), Hex(0x3CBFC0), Hex(0xF4874B),
    ];
    /// <summary>
    /// Repeated entries act as weights: no accessory and a collar have 2 chances in 9 each, the
    /// others 1 in 9.
    /// </summary>
    private static readonly AccessoryKind[] Accessories =
    [
        AccessoryKind.None, AccessoryKind.None, AccessoryKind.Collar, AccessoryKind.Collar, AccessoryKind.Bow,
        AccessoryKind.Scarf, AccessoryKind.PartyHat, AccessoryKind.Beanie, AccessoryKind.Flower,
    ];
    /// <summary>
    /// Birds get no collar, and go without an accessory 3 times in 8.
    /// </summary>
    private static readonly AccessoryKind[] BirdAccessories =
    [
        AccessoryKind.None, AccessoryKind.None, AccessoryKind.None, AccessoryKind.Bow, AccessoryKind.Scarf,
        AccessoryKind.PartyHat, AccessoryKind.Beanie, AccessoryKind.Flower,
    ];

    /// <summary>The number of animals of each kind the game draws from.</summary>
    public static int CountOf(AnimalKind kind) => kind switch
    {
        AnimalKind.Cat => 200,
        AnimalKind.Dog => 146,
        AnimalKind.Bird => 187,
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>"101_cat", "102_dog" or "103_bird".</summary>
    public static string KindKey(AnimalKind kind) => kind switch
    {
        AnimalKind.Cat => "101_cat",
        AnimalKind.Dog => "102_dog",
        AnimalKind.Bird => "103_bird",
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>The animal <paramref name="number"/> (1 and up) of a kind; the same arguments always give the same animal.</summary>
    public static AnimalSpec Describe(AnimalKind kind, int number)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(number, 1);
        Look[] looks = kind switch
        {
            AnimalKind.Cat => CatLooks.Value,
            AnimalKind.Dog => DogLooks.Value,
            AnimalKind.Bird => BirdLooks.Value,
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
        // Numbers past the end wrap round: with a list of L looks, number L + 1 gets the look of
        // number 1 again, but its details differ because the generator below is seeded with the
        // number itself.
        Look look = looks[(number - 1) % looks.Length];
        // All the draws below share this one stream, so adding, removing or moving one changes
        // every value drawn after it.
        var rng = Rng.Of(KindSeed, (int)kind, number);
        Palette pal = PalettesOf(kind)[look.Palette];
        bool bird = kind == AnimalKind.Bird;

        SKColor iris = rng.Pick(kind switch { AnimalKind.Cat => CatIrises, AnimalKind.Dog => DogIrises, _ => BirdIrises });
        AccessoryKind accessory = rng.Pick(bird ? BirdAccessories : Accessories);
        SKColor acc = rng.Pick(AccessoryColors);
        // The first colour is filtered out, so the two accessory colours always differ; seven of
        // the eight remain to pick from.
        SKColor acc2 = rng.Pick(AccessoryColors.Where(c => c != acc).ToArray());
        // The arms are tried in order, so the bounds are running totals: 74% round, 12% happy, 8%
        // sleepy and 6% wink. A draw of 0.80 gives happy eyes.
        EyeStyle eyes = rng.NextDouble() switch
        {
            < 0.74 => EyeStyle.Round,
            < 0.86 => EyeStyle.Happy,
            < 0.94 => EyeStyle.Sleepy,
            _ => EyeStyle.Wink,
        };
        // Only dogs can show a tongue, and do so half the time; cats and birds smile in two cases
        // out of three.
        MouthStyle mouth = kind == AnimalKind.Dog
            ? rng.Pick([MouthStyle.Smile, MouthStyle.Tongue, MouthStyle.Tongue, MouthStyle.Open])
            : rng.Pick([MouthStyle.Smile, MouthStyle.Smile, MouthStyle.Open]);
        TailStyle tail = kind switch
        {
            AnimalKind.Cat => rng.Pick([TailStyle.Long, TailStyle.Long, TailStyle.Fluffy]),
            AnimalKind.Dog => rng.Pick([TailStyle.Short, TailStyle.Curly, TailStyle.Fluffy, TailStyle.Long]),
            _ => rng.Pick([TailStyle.Fan, TailStyle.Fan, TailStyle.Pointed, TailStyle.Long]),
        };
        // A dark cat and any bird get a fixed nose without using a draw, so which later values
        // come out also depends on the palette.
        SKColor nose = kind switch
        {
            AnimalKind.Cat => IsDark(pal.Base) ? Hex(0x8E6470) : rng.Pick([Hex(0xF49AA8), Hex(0xEE8C9C), Hex(0xD9818E), Hex(0xF5A6A0)]),
            AnimalKind.Dog => rng.Chance(0.85) ? Hex(0x3A2E31) : Hex(0x8A5A48),
            _ => Hex(0x3A2E31),
        };
        // Chosen by palette name, without a check of the kind, so cats and dogs pass through here
        // too, and the last arm takes a draw. The names must match those in Palette exactly: a
        // renamed one drops silently to the random colours.
        SKColor beak = pal.Name switch
        {
            "cardinal" => Hex(0xF6A34B),
            "penguin" => Hex(0xF7A63F),
            "owl" or "snowy owl" => Hex(0x5B4A44),
            "macaw" or "cockatiel" or "budgie" => Hex(0xE9D9C6),
            _ => rng.Pick([Hex(0xF7B24A), Hex(0xF59D3D), Hex(0xF3C05A)]),
        };
        BeakStyle beakStyle = pal.Name switch
        {
            "macaw" or "parakeet" or "budgie" or "lovebird" or "cockatiel" => BeakStyle.Hooked,
            "owl" or "snowy owl" => BeakStyle.Hooked,
            "kingfisher" => BeakStyle.Pointy,
            _ => rng.Pick([BeakStyle.Short, BeakStyle.Short, BeakStyle.Pointy]),
        };

        // Initialisers run from top to bottom, so their order is part of the result as well. For
        // Socks, a cat or dog with the Tuxedo or Mask pattern gets them without a draw, and
        // everything else has a 15% chance. TallBody draws only for birds.
        return new AnimalSpec
        {
            Kind = kind,
            Number = number,
            PaletteName = pal.Name,
            Base = pal.Base,
            Marking = pal.Marking,
            Marking2 = pal.Marking2,
            Light = pal.Light,
            Nose = nose,
            EarInner = kind == AnimalKind.Dog ? Mix(pal.Base, Hex(0xF2A9AE), 0.45f) : Hex(0xF7B3BE),
            Iris = iris,
            Cheek = bird && pal.Name == "cockatiel" ? Hex(0xF39A5B) : Hex(0xFF8FA6),
            Pattern = look.Pattern,
            Ears = bird ? EarShape.Round : look.Ears,
            Pose = look.Pose,
            Eyes = eyes,
            Mouth = mouth,
            Tail = tail,
            Accessory = accessory,
            AccessoryColor = acc,
            AccessoryColor2 = acc2,
            HeadWidth = rng.Range(0.92f, 1.08f),
            HeadHeight = rng.Range(0.93f, 1.06f),
            BodyWidth = rng.Range(0.9f, 1.12f),
            EyeSize = rng.Range(0.9f, 1.15f),
            EyeSpacing = rng.Range(0.92f, 1.08f),
            Blush = rng.Chance(bird ? 0.45 : 0.55),
            Socks = !bird && look.Pattern is Pattern.Tuxedo or Pattern.Mask || rng.Chance(0.15),
            Mirrored = rng.Chance(0.5),
            Crest = bird ? look.Crest : CrestStyle.None,
            Beak = beakStyle,
            BeakColor = beak,
            TallBody = bird && rng.Chance(0.35),
            DetailSeed = rng.Next(0, int.MaxValue),
        };
    }

    /// <summary>
    /// Any value other than cat or dog gives the bird palettes; Describe has already thrown for an
    /// unknown kind before it calls this.
    /// </summary>
    internal static Palette[] PalettesOf(AnimalKind kind) => kind switch
    {
        AnimalKind.Cat => Palette.Cats,
        AnimalKind.Dog => Palette.Dogs,
        _ => Palette.Birds,
    };

    /// <summary>
    /// Palette is an index into PalettesOf(kind), so it means nothing without the kind it was built
    /// for.
    /// </summary>
    private readonly record struct Look(int Palette, Pattern Pattern, Pose Pose, EarShape Ears, CrestStyle Crest);

    /// <summary>
    /// Lists the full product of the options, then shuffles it by sorting. A cat palette with two
    /// patterns, for instance, gives 2 x 3 poses x 2 ears = 12 looks.
    /// </summary>
    private static Look[] BuildLooks(AnimalKind kind)
    {
        Palette[] palettes = PalettesOf(kind);
        var rng = Rng.Of(KindSeed, (int)kind, 0);
        var looks = new List<(double Key, Look Look)>();
        Pose[] poses = kind == AnimalKind.Bird
            ? [Pose.Sitting, Pose.Lying, Pose.Standing, Pose.Flying]
            : [Pose.Sitting, Pose.Lying, Pose.Standing];
        EarShape[] ears = kind switch
        {
            AnimalKind.Cat => [EarShape.Pointed, EarShape.Round],
            AnimalKind.Dog => [EarShape.Floppy, EarShape.Pointed, EarShape.Round],
            _ => [EarShape.Round],
        };
        CrestStyle[] crests = kind == AnimalKind.Bird ? [CrestStyle.None, CrestStyle.Tuft, CrestStyle.Plume] : [CrestStyle.None];
        for (int p = 0; p < palettes.Length; p++)
        {
            foreach (Pattern pattern in palettes[p].Patterns)
            {
                foreach (Pose pose in poses)
                {
                    foreach (EarShape ear in ears)
                    {
                        foreach (CrestStyle crest in crests)
                        {
                            // Owls get ear tufts in place of the plume, not in addition to it, so
                            // they still have three different crests and no look appears twice.
                            CrestStyle c = palettes[p].Name.Contains("owl", StringComparison.Ordinal) && crest == CrestStyle.Plume ? CrestStyle.EarTufts : crest;
                            // Playful colours sort late, so they stay a small share of the animals in use.
                            double weight = palettes[p].Playful ? 3.5 : 1.0;
                            // Round ears are rarer on cats (folded-ear cats).
                            if (kind == AnimalKind.Cat && ear == EarShape.Round)
                            {
                                weight *= 1.8;
                            }
                            // Low keys come first. A plain look draws from 0 to 1 and a playful
                            // one from 0 to 3.5, so only about 2 in 7 playful looks land among the
                            // plain ones; a playful cat with round ears spreads up to 6.3.
                            looks.Add((rng.NextDouble() * weight, new Look(p, pattern, pose, ear, c)));
                        }
                    }
                }
            }
        }
        return [.. looks.OrderBy(l => l.Key).Select(l => l.Look)];
    }

    /// <summary>
    /// Takes 0xRRGGBB and gives an opaque colour; the casts keep the low eight bits of each shift,
    /// so 0x8BD16E becomes 139, 209, 110.
    /// </summary>
    internal static SKColor Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>
    /// Weighted brightness on a scale of 0 to 255, with green counting most. 0x3A2E31 comes to
    /// about 50 and is dark; 0x8E6470 comes to about 114 and is not.
    /// </summary>
    internal static bool IsDark(SKColor c) => (0.299 * c.Red) + (0.587 * c.Green) + (0.114 * c.Blue) < 110;

    /// <summary>
    /// Blends each channel in a straight line: t = 0 gives a, t = 1 gives b, and t should stay
    /// between them so the result fits a byte. Fractions are cut off: red 100 towards 242 at 0.45
    /// is 163.9, stored as 163.
    /// </summary>
    internal static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + ((b.Red - a.Red) * t)),
        (byte)(a.Green + ((b.Green - a.Green) * t)),
        (byte)(a.Blue + ((b.Blue - a.Blue) * t)),
        (byte)(a.Alpha + ((b.Alpha - a.Alpha) * t)));
}
