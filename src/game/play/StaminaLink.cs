using FW;

namespace hotfix;

/// <summary>
/// Where the play views spend stamina for the next level. The stamina panel owns the count; until it is
/// part of the game a spend is only logged. Tests may hook <see cref="spend"/> to watch the calls.
/// </summary>
internal static class StaminaLink
{
    /// <summary>Receives each spend in place of the stamina panel; null = no panel.</summary>
    internal static Action<int>? spend;

    /// <summary>Spends <paramref name="count"/> stamina points.</summary>
    internal static void usetili(int count)
    {
        if (spend is null)
        {
            FC.log("no stamina panel: " + count + " stamina not spent");
            return;
        }
        spend(count);
    }
}
