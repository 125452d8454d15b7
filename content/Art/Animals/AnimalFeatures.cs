namespace Content.Art.Animals;

/// <summary>How an animal holds itself. Birds perch (Sitting), nest (Lying), stand or fly.</summary>
public enum Pose
{
    Sitting,
    Lying,
    Standing,
    Flying,
}

public enum EarShape
{
    Pointed,
    Round,
    Floppy,
}

/// <summary>Coat or plumage markings; each kind uses the subset that suits it.</summary>
public enum Pattern
{
    Solid,
    Stripes,
    Patches,
    Spots,
    Tuxedo,
    Points,
    Mask,
    Saddle,
    Cap,
    Breast,
    WingBars,
}

public enum EyeStyle
{
    Round,
    Happy,
    Sleepy,
    Wink,
}

public enum MouthStyle
{
    Smile,
    Open,
    Tongue,
}

public enum AccessoryKind
{
    None,
    Collar,
    Bow,
    Scarf,
    PartyHat,
    Beanie,
    Flower,
}

public enum CrestStyle
{
    None,
    Tuft,
    Plume,
    EarTufts,
}

public enum BeakStyle
{
    Short,
    Pointy,
    Hooked,
}

public enum TailStyle
{
    Long,
    Fluffy,
    Short,
    Curly,
    Fan,
    Pointed,
}
