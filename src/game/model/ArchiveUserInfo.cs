namespace hotfix;

/// <summary>The user file: the backend user id.</summary>
public class ArchiveUserInfo
{
    public string username = "";
}
