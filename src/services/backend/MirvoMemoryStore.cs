namespace mirvo;

/// <summary>A store that keeps the user id and agreement flag for this run only (tests, and until the save archive is wired).</summary>
public sealed class MirvoMemoryStore : IMirvoStore
{
    public string username = "";
    public int user_xieyi;

    public string readusername() => username;

    public void saveusername(string userid) => username = userid ?? "";

    public void savexieyi() => user_xieyi = 1;
}
