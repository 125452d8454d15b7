namespace Content.Art.Animals;

/// <summary>The three animal kinds; the values are the kind numbers the game files use.</summary>
public enum AnimalKind
{
    Cat = 101,
    Dog = 102,
    Bird = 103,
}
