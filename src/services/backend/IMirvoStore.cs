namespace mirvo;

/// <summary>Where the backend client keeps the player's backend user id and the agreement flag.</summary>
public interface IMirvoStore
{
    /// <summary>The saved backend user id; "" when none was ever saved.</summary>
    string readusername();

    /// <summary>Saves the backend user id.</summary>
    void saveusername(string userid);

    /// <summary>Stores the agreement preference "user_xieyi" = 1.</summary>
    void savexieyi();
}
