/*
 * Holds the colour sets for cats, dogs and birds, each with the coat patterns it may be combined
 * with. Three static tables are filled once, when the type is first initialised, through small
 * helpers that turn hexadecimal numbers into colours. P and Fun cover sets with a single marking
 * colour, and entries with two marking colours call the constructor directly. The sketch code
 * compares Marking2 with Marking to decide on a second face patch, so equal values mean that there
 * is no second colour.
 */
using SkiaSharp;

namespace Content.Art.Animals;

/// <summary>A named set of coat or plumage colours and the markings that suit it.</summary>
internal sealed record Palette(
    string Name,
    SKColor Base,
    SKColor Marking,
    SKColor Marking2,
    SKColor Light,
    Pattern[] Patterns,
    bool Playful = false)
{
    /// <summary>
    /// Takes red, green and blue from the high to the low byte and gives an opaque colour: 0xF4A75E
    /// becomes 0xF4, 0xA7 and 0x5E. The casts keep only the lowest 8 bits of each shifted value, so
    /// anything above the 24 colour bits is dropped.
    /// </summary>
    private static SKColor C(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>
    /// The third number is the light colour, not a second marking; m fills both marking slots.
    /// Swapping the last two numbers would still compile and give dark bellies and light markings,
    /// so check the order when adding a set.
    /// </summary>
    private static Palette P(string name, uint b, uint m, uint l, params Pattern[] patterns) =>
        new(name, C(b), C(m), C(m), C(l), patterns);

    /// <summary>
    /// Same argument order as P, but with Playful set to true. It marks coats in fancy colours, and
    /// a set built by the constructor has to pass that flag itself.
    /// </summary>
    private static Palette Fun(string name, uint b, uint m, uint l, params Pattern[] patterns) =>
        new(name, C(b), C(m), C(m), C(l), patterns, true);

    /// <summary>
    /// Calico and tortie need the constructor because their two markings differ, which gives them a
    /// second patch on the face and spots in alternating colours. Siamese allows only Points. The
    /// field is readonly but the array and its pattern lists are not, and they are shared by all
    /// users, so callers must treat them as read only.
    /// </summary>
    public static readonly Palette[] Cats =
    [
        P("ginger", 0xF4A75E, 0xD9772E, 0xFFF3E2, Pattern.Stripes, Pattern.Solid, Pattern.Tuxedo, Pattern.Spots),
        P("cream", 0xF7DFBB, 0xE8B681, 0xFFF9F0, Pattern.Stripes, Pattern.Solid, Pattern.Points),
        P("grey", 0xA9B1C0, 0x778194, 0xF0F2F7, Pattern.Stripes, Pattern.Solid, Pattern.Tuxedo, Pattern.Patches),
        P("blue", 0x8F9DB6, 0x6D7993, 0xDCE1EC, Pattern.Solid, Pattern.Tuxedo, Pattern.Stripes),
        P("black", 0x4B4653, 0x2F2B36, 0xF4EFF2, Pattern.Solid, Pattern.Tuxedo, Pattern.Patches),
        P("white", 0xFCF9F5, 0xE7DDD3, 0xFFFFFF, Pattern.Solid, Pattern.Patches, Pattern.Points),
        P("brown tabby", 0xB88D66, 0x7A573D, 0xF5E6D4, Pattern.Stripes, Pattern.Spots, Pattern.Tuxedo),
        P("silver tabby", 0xD6DAE1, 0x868D98, 0xFAFBFD, Pattern.Stripes, Pattern.Spots),
        P("chocolate", 0x8E6C57, 0x66493A, 0xEEDCCB, Pattern.Solid, Pattern.Tuxedo, Pattern.Stripes),
        P("siamese", 0xF3E7D5, 0x6E5446, 0xFFFAF2, Pattern.Points),
        new("calico", C(0xFFF9F2), C(0xF1A254), C(0x4E4853), C(0xFFFFFF), [Pattern.Patches, Pattern.Spots]),
        new("tortie", C(0x5C4747), C(0xD98B47), C(0xB0603A), C(0xF2E2D6), [Pattern.Patches, Pattern.Spots]),
        P("peach", 0xF8C9A8, 0xEFA27C, 0xFFF5EE, Pattern.Stripes, Pattern.Solid, Pattern.Tuxedo),
        Fun("pink", 0xF7BACB, 0xEC8FAD, 0xFFF2F6, Pattern.Solid, Pattern.Stripes, Pattern.Spots),
        Fun("lavender", 0xC9B9EE, 0xA690DA, 0xF6F2FF, Pattern.Solid, Pattern.Stripes, Pattern.Tuxedo),
        Fun("mint", 0xAEE5D2, 0x74C8AD, 0xF1FCF8, Pattern.Solid, Pattern.Spots, Pattern.Stripes),
        Fun("sky", 0xABD5F6, 0x79B3E6, 0xF2F9FF, Pattern.Solid, Pattern.Stripes, Pattern.Patches),
        Fun("lemon", 0xF9E292, 0xEFC35A, 0xFFFBEA, Pattern.Solid, Pattern.Spots, Pattern.Stripes),
    ];

    /// <summary>
    /// Names such as cream, pink and mint also occur among the cats with other colours, so a name
    /// identifies a set only together with the kind. Beagle uses the constructor but repeats its
    /// marking colour, so it behaves like a set made with P. Saddle is listed only in this table,
    /// and it colours a dog's ears and tail as well as its cap.
    /// </summary>
    public static readonly Palette[] Dogs =
    [
        P("golden", 0xEBBD6E, 0xC9913F, 0xFFF3DA, Pattern.Solid, Pattern.Tuxedo, Pattern.Mask),
        P("tan", 0xDCAB79, 0xA8744A, 0xFFF4E6, Pattern.Solid, Pattern.Saddle, Pattern.Patches),
        P("brown", 0x9E6E4C, 0x6C4832, 0xF2E1CF, Pattern.Solid, Pattern.Tuxedo, Pattern.Patches),
        P("chocolate", 0x73503E, 0x4D3327, 0xE9D5C3, Pattern.Solid, Pattern.Tuxedo),
        P("black", 0x4B464B, 0x2E2A2E, 0xF1ECEA, Pattern.Solid, Pattern.Tuxedo, Pattern.Mask),
        P("dalmatian", 0xFCF9F5, 0x3F3A3F, 0xFFFFFF, Pattern.Spots, Pattern.Patches),
        P("cream", 0xF4E4C6, 0xDAC09A, 0xFFFBF2, Pattern.Solid, Pattern.Patches, Pattern.Mask),
        P("grey", 0xA8A9B1, 0x76777F, 0xF2F2F5, Pattern.Solid, Pattern.Tuxedo, Pattern.Spots),
        P("husky", 0x8E98A8, 0x5F6878, 0xFBFCFE, Pattern.Mask, Pattern.Saddle),
        new("beagle", C(0xD99D5F), C(0x4B3D36), C(0x4B3D36), C(0xFFFBF6), [Pattern.Saddle, Pattern.Patches]),
        P("corgi", 0xE89D52, 0xC07834, 0xFFF8EF, Pattern.Tuxedo, Pattern.Mask),
        P("red", 0xCB6E3E, 0x9C4F2A, 0xF8E3D4, Pattern.Solid, Pattern.Tuxedo),
        P("white", 0xFCFAF7, 0xE3D6CA, 0xFFFFFF, Pattern.Solid, Pattern.Patches, Pattern.Spots),
        Fun("blue", 0xA2C6EF, 0x739FD8, 0xF3F8FF, Pattern.Solid, Pattern.Patches, Pattern.Spots),
        Fun("pink", 0xF4B8CA, 0xE68BA8, 0xFFF3F7, Pattern.Solid, Pattern.Spots, Pattern.Tuxedo),
        Fun("lilac", 0xCDBDEA, 0xA894D6, 0xF8F4FF, Pattern.Solid, Pattern.Patches),
        Fun("mint", 0xB0E3CF, 0x78C6A8, 0xF2FCF8, Pattern.Solid, Pattern.Spots),
    ];

    /// <summary>
    /// Most birds have a second marking colour that differs from the first, hence the direct
    /// constructor calls; canary, chick and goldfinch do not. Breast, WingBars and Cap occur only
    /// here, and the cat and dog head pattern has no case for them, so listing them for a cat or
    /// dog would leave its head plain. The trailing true on the last three entries is the Playful
    /// flag that Fun sets elsewhere.
    /// </summary>
    public static readonly Palette[] Birds =
    [
        new("robin", C(0x9A8374), C(0xF08A4B), C(0x6F5D52), C(0xFBF4EC), [Pattern.Breast, Pattern.WingBars]),
        new("bluebird", C(0x5C9BE0), C(0xF2A25E), C(0x3F74B8), C(0xFDF6EE), [Pattern.Breast, Pattern.Solid, Pattern.WingBars]),
        P("canary", 0xFBD85A, 0xF2B632, 0xFFF6C9, Pattern.Solid, Pattern.WingBars, Pattern.Cap),
        new("cardinal", C(0xE0514B), C(0x3C2F33), C(0xB8373A), C(0xF7B6A6), [Pattern.Mask, Pattern.Solid]),
        new("parakeet", C(0x7CCB63), C(0xF5DE5C), C(0x4F9E45), C(0xEAF7C9), [Pattern.Cap, Pattern.WingBars, Pattern.Stripes]),
        new("budgie", C(0x73B6EC), C(0xFFFFFF), C(0x3F78B5), C(0xE7F3FD), [Pattern.Cap, Pattern.Stripes, Pattern.WingBars]),
        new("sparrow", C(0xB38A63), C(0x6E5238), C(0x8B6A4B), C(0xF2E6D6), [Pattern.Stripes, Pattern.Cap, Pattern.Spots]),
        new("chickadee", C(0xA7ADB8), C(0x34313A), C(0x7C8290), C(0xFAF8F4), [Pattern.Cap, Pattern.Mask]),
        new("goldfinch", C(0xF8D347), C(0x3B3640), C(0x3B3640), C(0xFFF5C8), [Pattern.Cap, Pattern.WingBars]),
        new("owl", C(0xA67C58), C(0x6F5039), C(0xE9D2B4), C(0xF4E7D3), [Pattern.Spots, Pattern.Solid]),
        new("snowy owl", C(0xF7F5F1), C(0x8C8B92), C(0xC9C8CE), C(0xFFFFFF), [Pattern.Spots]),
        P("chick", 0xFFE07A, 0xF4C24E, 0xFFF6CF, Pattern.Solid),
        new("lovebird", C(0x86CF6A), C(0xF5946B), C(0x5AA64A), C(0xE9F8D0), [Pattern.Cap, Pattern.Solid]),
        new("cockatiel", C(0xB9BCC4), C(0xFBE07A), C(0x8E929C), C(0xF1F1F4), [Pattern.Cap, Pattern.WingBars]),
        new("pigeon", C(0x9EA6B7), C(0x7BC6B7), C(0x6F7687), C(0xDADFE8), [Pattern.Breast, Pattern.WingBars]),
        new("penguin", C(0x3F4553), C(0xF8B64C), C(0x2B2F3A), C(0xFFFFFF), [Pattern.Solid, Pattern.Breast]),
        new("flamingo", C(0xF6A3B8), C(0xEC7C99), C(0xE88AA3), C(0xFFE4EC), [Pattern.Solid, Pattern.WingBars]),
        new("kingfisher", C(0x3CA3D8), C(0xF29548), C(0x2476AE), C(0xFDE7D2), [Pattern.Breast, Pattern.Mask]),
        new("macaw", C(0xE9524F), C(0xF7D44C), C(0x3E86D6), C(0xFCE1C9), [Pattern.WingBars, Pattern.Solid]),
        new("tit", C(0xF3D35B), C(0x3D70C4), C(0x5C8C4E), C(0xFFF2B8), [Pattern.Cap, Pattern.Mask]),
        new("lavender", C(0xC6B4EE), C(0xF7B5D2), C(0x9E86D7), C(0xF7F2FF), [Pattern.Solid, Pattern.Breast, Pattern.WingBars], true),
        new("mint", C(0x9FE0CB), C(0xFBD46A), C(0x6CC2A6), C(0xF0FCF7), [Pattern.Solid, Pattern.Cap], true),
        new("bubblegum", C(0xF7B0CE), C(0x8FD3F5), C(0xE485B0), C(0xFFF0F6), [Pattern.Solid, Pattern.WingBars], true),
    ];
}
